/*
 * Checks the bot option from the parsed arguments to the content's options, then plays a short bot
 * run inside the test process, where the launcher's summary can be read from a writer.
 */
using Coilclash.App;

namespace Coilclash.App.Tests;

public class BotOptionTests
{
    [Theory]
    [InlineData(true, "--bot")]
    [InlineData(true, "--headless", "--bot", "--frames", "5")]
    [InlineData(false, "--headless")]
    public void The_bot_option_Should_ask_the_content_for_the_bot(bool bot, params string[] args)
    {
        Assert.True(CommandLineOptions.TryParse(args, out var options, out string error), error);
        Assert.Equal(bot, options.Bot);
        // The parsed flag alone would not start a bot; the content has to receive it too.
        Assert.Equal(bot, options.Content.Bot);
    }

    [Fact]
    public void The_usage_Should_list_the_bot_option_and_a_headless_run_with_it_Should_finish()
    {
        Assert.Contains("--bot", CommandLineOptions.Usage);

        using var data = new TempDirectory();
        var output = new StringWriter();
        int code = GameLauncher.Run(new CommandLineOptions { Headless = true, Bot = true, Frames = 120, DataDirectory = data.Path, Seed = 4 }, output);
        Assert.Equal(0, code);
        // The space after the number keeps a count such as 1200 from matching.
        Assert.StartsWith("frames=120 ", output.ToString());
        Assert.Contains("scene=Game", output.ToString());
    }
}
