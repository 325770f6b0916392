using Coilclash.App;

namespace Coilclash.App.Tests;

public class CommandLineOptionsTests
{
    [Fact]
    public void Every_option_Should_be_read()
    {
        Assert.True(CommandLineOptions.TryParse(
            ["--headless", "--frames", "300", "--seed", "-7", "--data-dir", "/tmp/x", "--real-time"], out var options, out _));
        Assert.Equal(new CommandLineOptions { Headless = true, Frames = 300, Seed = -7, DataDirectory = "/tmp/x", RealTime = true }, options);

        Assert.True(CommandLineOptions.TryParse(["--frames", "5", "--screenshot", "shot.png"], out var window, out _));
        Assert.Equal("shot.png", window.ScreenshotPath);
        Assert.True(CommandLineOptions.TryParse([], out var none, out _));
        Assert.False(none.Headless);
        Assert.False(none.StartupTimes);
        Assert.True(CommandLineOptions.TryParse(["--startup-times"], out var timed, out _));
        Assert.True(timed.StartupTimes);
    }

    [Theory]
    [InlineData("Unknown option '--fly'", "--fly")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number of 1 or more, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of 1 or more, not 'ten'", "--frames", "ten")]
    [InlineData("--seed needs a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    [InlineData("cannot be used with --headless", "--headless", "--frames", "2", "--screenshot", "a.png")]
    public void A_wrong_command_line_Should_be_refused_with_a_message(string expected, params string[] args)
    {
        Assert.False(CommandLineOptions.TryParse(args, out _, out string error));
        Assert.Contains(expected, error);
    }
}
