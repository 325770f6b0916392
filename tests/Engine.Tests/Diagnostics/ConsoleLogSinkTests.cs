/*
 * Checks the exact text ConsoleLogSink writes for each kind of message, with colours on and off,
 * and when it chooses colours by itself. The theories send a message through Write, which runs a
 * sink over a StringWriter and returns what came out.
 */
namespace Coilclash.Engine.Tests.Diagnostics;

public sealed class ConsoleLogSinkTests
{
    /// <summary>
    /// Starts an ANSI sequence: "[38;2;r;g;bm" after it sets a 24-bit text colour and "[0m" resets
    /// it.
    /// </summary>
    const string Esc = "\u001b";
    const string Reset = Esc + "[0m";

    static string Write(LogType type, string message, bool colors)
    {
        // The newline is fixed because the default differs between platforms and the expected
        // strings end in "\n".
        var writer = new StringWriter { NewLine = "\n" };
        new ConsoleLogSink(writer, colors).Write(type, message);
        return writer.ToString();
    }

    /// <summary>
    /// In the nested case #0A141E gives 10, 20, 30. The inner tag ends the outer run with a reset
    /// before starting its own colour.
    /// </summary>
    [Theory]
    [InlineData(LogType.Log, "<color=red>hot</color> cold", Esc + "[38;2;255;0;0mhot" + Reset + " cold" + Reset + "\n")]
    [InlineData(LogType.Log, "<color=#0A141E>a<color=white>b</color></color>", Esc + "[38;2;10;20;30ma" + Reset + Esc + "[38;2;255;255;255mb" + Reset + Reset + "\n")]
    [InlineData(LogType.Log, "<b>plain</b>", "plain" + Reset + "\n")]
    [InlineData(LogType.Warning, "careful", Esc + "[38;2;255;255;0mWarning: " + Reset + "careful" + Reset + "\n")]
    [InlineData(LogType.Error, "<color=blue>x</color>", Esc + "[38;2;255;0;0mError: " + Reset + Esc + "[38;2;0;0;255mx" + Reset + Reset + "\n")]
    [InlineData(LogType.Exception, "boom", Esc + "[38;2;255;0;0mError: " + Reset + "boom" + Reset + "\n")]
    public void With_colours_the_tags_become_ANSI_colours_reset_after_each_run_and_at_line_end(LogType type, string message, string expected)
    {
        Assert.Equal(expected, Write(type, message, colors: true));
    }

    /// <summary>
    /// An unknown colour name leaves its tags in the text as typed.
    /// </summary>
    [Theory]
    [InlineData(LogType.Log, "<color=red>hot</color> <b>cold</b>", "hot cold\n")]
    [InlineData(LogType.Log, "<color=nope>kept</color>", "<color=nope>kept</color>\n")]
    [InlineData(LogType.Warning, "<color=yellow>careful</color>", "Warning: careful\n")]
    [InlineData(LogType.Error, "bad", "Error: bad\n")]
    [InlineData(LogType.Exception, "boom", "Error: boom\n")]
    public void Without_colours_the_tags_are_stripped_and_no_escape_is_written(LogType type, string message, string expected)
    {
        string output = Write(type, message, colors: false);

        Assert.Equal(expected, output);
        // Ordinal, since a culture-aware search can ignore control characters and find the escape
        // in any text.
        Assert.DoesNotContain(Esc, output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_writer_other_than_the_console_gets_no_colours_unless_forced()
    {
        Assert.False(new ConsoleLogSink(new StringWriter()).UseColors);
        Assert.True(new ConsoleLogSink(new StringWriter(), useColors: true).UseColors);
    }
}
