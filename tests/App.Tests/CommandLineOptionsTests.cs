/*
 * Feeds argument lists straight to the parser without starting the game. Accepted lists are
 * compared with the options they should give, refused ones with a part of their message, and the
 * ads option is followed on to the content's options.
 */
using Coilclash.App;

namespace Coilclash.App.Tests;

public class CommandLineOptionsTests
{
    [Fact]
    public void Every_option_Should_be_read()
    {
        Assert.True(CommandLineOptions.TryParse(
            ["--headless", "--frames", "300", "--seed", "-7", "--data-dir", "/tmp/x", "--real-time"], out var options, out _));
        // Comparing whole objects also catches an option that changes a value it was not given
        // for. The seed shows that a value may begin with a single dash.
        Assert.Equal(new CommandLineOptions { Headless = true, Frames = 300, Seed = -7, DataDirectory = "/tmp/x", RealTime = true }, options);

        Assert.True(CommandLineOptions.TryParse(["--frames", "5", "--screenshot", "shot.png"], out var window, out _));
        Assert.Equal("shot.png", window.ScreenshotPath);
        // An empty command line is valid, and its result serves below to show which switches are
        // off by default.
        Assert.True(CommandLineOptions.TryParse([], out var none, out _));
        Assert.False(none.Headless);
        Assert.False(none.StartupTimes);
        Assert.True(CommandLineOptions.TryParse(["--startup-times"], out var timed, out _));
        Assert.True(timed.StartupTimes);

        Assert.True(CommandLineOptions.TryParse(["--report", "--since", "2026-02-28", "--csv", "out", "--data-dir", "d"], out var report, out _));
        Assert.Equal(new CommandLineOptions { Report = true, ReportSince = new DateOnly(2026, 2, 28), ReportCsvDirectory = "out", DataDirectory = "d" }, report);
        Assert.False(none.Report);
    }

    /// <summary>
    /// The first string is the expected message or a part of it; the strings after it form the
    /// command line. A following option is not taken as a value: "--data-dir --headless" reports a
    /// missing value. Dates must have the exact form and exist, so 2026-02-30 is refused although
    /// its shape is right, and 2026-2-3 because its month and day lack their zeros.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fly'", "--fly")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number of 1 or more, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of 1 or more, not 'ten'", "--frames", "ten")]
    [InlineData("--seed needs a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    [InlineData("cannot be used with --headless", "--headless", "--frames", "2", "--screenshot", "a.png")]
    [InlineData("--since needs a value", "--report", "--since")]
    [InlineData("--since needs a date written YYYY-MM-DD, such as 2026-12-24, not '2026-02-30'", "--report", "--since", "2026-02-30")]
    [InlineData("not '2026-2-3'", "--report", "--since", "2026-2-3")]
    [InlineData("not '24.12.2026'", "--report", "--since", "24.12.2026")]
    [InlineData("not '2026-12-24T00:00'", "--report", "--since", "2026-12-24T00:00")]
    [InlineData("not ' 2026-12-24'", "--report", "--since", " 2026-12-24")]
    [InlineData("not '2026-12-24; DROP TABLE events'", "--report", "--since", "2026-12-24; DROP TABLE events")]
    [InlineData("--since belongs to --report", "--since", "2026-12-24")]
    [InlineData("--csv belongs to --report (a folder) or --simulate (a file)", "--headless", "--csv", "out")]
    [InlineData("--report and --simulate cannot be used together", "--report", "--simulate")]
    [InlineData("--csv needs a value", "--report", "--csv")]
    [InlineData("--ads needs a value", "--ads")]
    [InlineData("--ads needs simulated, fake or off, not 'none'", "--ads", "none")]
    [InlineData("--ads needs simulated, fake or off, not 'Fake'", "--ads", "Fake")]
    public void A_wrong_command_line_Should_be_refused_with_a_message(string expected, params string[] args)
    {
        Assert.False(CommandLineOptions.TryParse(args, out _, out string error));
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// The row with no arguments fixes the default, the simulated network. The refused rows above
    /// include "Fake", so the mode names are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(new string[0], Coilclash.Content.AdsMode.Simulated)]
    [InlineData(new[] { "--ads", "simulated" }, Coilclash.Content.AdsMode.Simulated)]
    [InlineData(new[] { "--ads", "fake" }, Coilclash.Content.AdsMode.Fake)]
    [InlineData(new[] { "--ads", "off" }, Coilclash.Content.AdsMode.Off)]
    public void The_ads_option_Should_choose_what_serves_the_ads_and_reach_the_content(string[] args, Coilclash.Content.AdsMode mode)
    {
        Assert.True(CommandLineOptions.TryParse(args, out var options, out _));
        Assert.Equal(mode, options.Ads);
        // The mode is checked a second time here because the content gets its own options, and a
        // parsed mode that stopped short of them would have no effect there.
        Assert.Equal(mode, options.Content.Ads);
        // Keeps the usage text in step with the modes the parser accepts.
        foreach (string word in new[] { "--ads MODE", "simulated", "fake", "off" }) Assert.Contains(word, CommandLineOptions.Usage);
    }
}
