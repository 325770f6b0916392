/*
 * Checks how RichText.Runs splits markup into coloured runs of text and how RichText.Strip drops
 * the same tags. Most cases go through Render, which turns the runs into one bracketed string, so
 * an expected result can stand beside its input. The colour name cases read the runs directly,
 * because they also check the separate channels and the number of runs. Text that does not form a
 * valid tag has to come through both calls unchanged.
 */
using System.Text;

namespace Coilclash.Engine.Tests.Diagnostics;

public sealed class RichTextTests
{
    /// <summary>
    /// Renders the runs as "[text]" or "[#RRGGBBAA:text]". Neighbouring runs of the same colour are
    /// merged: where a dropped tag splits the text is not what the markup means.
    /// </summary>
    static string Render(string text)
    {
        var output = new StringBuilder();
        bool open = false, lastHasColor = false;
        uint lastRgba = 0;
        foreach (var run in RichText.Runs(text))
        {
            // The first run needs !open: an uncoloured run with Rgba 0 would equal the starting
            // values and be written without its opening bracket.
            if (!open || run.HasColor != lastHasColor || run.Rgba != lastRgba)
            {
                if (open) output.Append(']');
                output.Append('[');
                // X8 gives eight upper-case digits with alpha last, so "#1a2B3c" is expected as
                // "#1A2B3CFF".
                if (run.HasColor) output.Append($"#{run.Rgba:X8}:");
                open = true;
                lastHasColor = run.HasColor;
                lastRgba = run.Rgba;
            }
            // Merging would hide an empty run next to one of the same colour, so it is refused
            // here for each text that is rendered.
            Assert.False(run.Text.IsEmpty);
            output.Append(run.Text);
        }
        // Closes the last group. With no runs at all nothing was opened, and the result is the
        // empty string.
        if (open) output.Append(']');
        return output.ToString();
    }

    /// <summary>
    /// A closing tag counts only while an accepted opening tag waits for it. In
    /// "&lt;color=chartreuse&gt;x&lt;/color&gt;" the opening tag is text, so the closing one is
    /// text too, and in "&lt;color=red&gt;a&lt;/color&gt;&lt;/color&gt;" only the second close is
    /// left over and shown.
    /// </summary>
    [Theory]
    // Colours by name, in any case, quoted or not, and by hex with or without alpha.
    [InlineData("plain text", "[plain text]")]
    [InlineData("<color=red>hot</color> cold", "[#FF0000FF:hot][ cold]")]
    [InlineData("<COLOR=Orange>x</Color>", "[#FFA500FF:x]")]
    [InlineData("<color=\"lime\">x</color>", "[#00FF00FF:x]")]
    [InlineData("<color=#1a2B3c>x</color>", "[#1A2B3CFF:x]")]
    [InlineData("<color=#11223344>x</color>", "[#11223344:x]")]
    // Nesting returns to the outer colour; an unclosed colour lasts to the end.
    [InlineData("<color=red>a<color=#00FF00>b</color>c</color>d", "[#FF0000FF:a][#00FF00FF:b][#FF0000FF:c][d]")]
    [InlineData("start <color=blue>rest", "[start ][#0000FFFF:rest]")]
    [InlineData("<color=red><color=blue>x</color>", "[#0000FFFF:x]")]
    // Style and size tags are dropped, colour kept across them.
    [InlineData("<b>bold</b> <i>it</i> <size=14>big</size> <size=9.5>small</size>", "[bold it big small]")]
    [InlineData("<color=grey><b>a</b>b</color>", "[#808080FF:ab]")]
    // Unknown, malformed and unmatched tags are ordinary text.
    [InlineData("<color=chartreuse>x</color>", "[<color=chartreuse>x</color>]")]
    [InlineData("<color=#12345>x", "[<color=#12345>x]")]
    [InlineData("<color=#1234567>x", "[<color=#1234567>x]")]
    [InlineData("<color=#GGHHII>x", "[<color=#GGHHII>x]")]
    [InlineData("<color=#0x1234>x", "[<color=#0x1234>x]")]
    [InlineData("<color=>x", "[<color=>x]")]
    [InlineData("<color = red>x", "[<color = red>x]")]
    [InlineData("<color=red", "[<color=red]")]
    [InlineData("a</color>b</b>c</size>", "[a</color>b</b>c</size>]")]
    [InlineData("<size=big>x</size>", "[<size=big>x</size>]")]
    [InlineData("<size=1.>x", "[<size=1.>x]")]
    [InlineData("<u>x</u> <>", "[<u>x</u> <>]")]
    [InlineData("1 < 2 > 0", "[1 < 2 > 0]")]
    [InlineData("<<color=red>x", "[<][#FF0000FF:x]")]
    [InlineData("<color=red>a</color></color>", "[#FF0000FF:a][</color>]")]
    [InlineData("", "")]
    public void Runs_follow_the_markup(string text, string expected)
    {
        Assert.Equal(expected, Render(text));
    }

    [Theory]
    [InlineData("brown", 0xA52A2AFF)]
    [InlineData("darkblue", 0x0000A0FF)]
    [InlineData("lightblue", 0xADD8E6FF)]
    [InlineData("gray", 0x808080FF)]
    [InlineData("grey", 0x808080FF)]
    [InlineData("aqua", 0x00FFFFFF)]
    [InlineData("cyan", 0x00FFFFFF)]
    [InlineData("fuchsia", 0xFF00FFFF)]
    [InlineData("magenta", 0xFF00FFFF)]
    [InlineData("maroon", 0x800000FF)]
    [InlineData("navy", 0x000080FF)]
    [InlineData("olive", 0x808000FF)]
    [InlineData("purple", 0x800080FF)]
    [InlineData("silver", 0xC0C0C0FF)]
    [InlineData("teal", 0x008080FF)]
    [InlineData("green", 0x008000FF)]
    [InlineData("black", 0x000000FF)]
    [InlineData("white", 0xFFFFFFFF)]
    [InlineData("yellow", 0xFFFF00FF)]
    public void Colour_names_have_their_usual_values(string name, uint rgba)
    {
        // Counted because the checks in the loop would also pass if there were no runs.
        int runs = 0;
        foreach (var run in RichText.Runs($"<color={name}>x</color>"))
        {
            runs++;
            Assert.True(run.HasColor);
            Assert.Equal(rgba, run.Rgba);
            // The colour is packed as RRGGBBAA and the cast keeps the lowest byte: for brown,
            // 0xA52A2AFF >> 16 is 0xA52A, which leaves 0x2A for green.
            Assert.Equal((byte)(rgba >> 24), run.R);
            Assert.Equal((byte)(rgba >> 16), run.G);
            Assert.Equal((byte)(rgba >> 8), run.B);
            Assert.Equal((byte)rgba, run.A);
        }
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// Blue, then 40 reds, are closed by 41 closing tags. Opening tags that find no room must still
    /// be counted, or some of the closes would have no partner and appear as text before "after".
    /// The colours between the closes are not checked, as no text stands there.
    /// </summary>
    [Fact]
    public void Nesting_deeper_than_the_stack_still_closes_back_to_no_colour()
    {
        string open = string.Concat(Enumerable.Repeat("<color=red>", 40));
        string close = string.Concat(Enumerable.Repeat("</color>", 40));

        Assert.Equal("[#0000FFFF:a][#FF0000FF:b][after]", Render("<color=blue>a" + open + "b" + close + "</color>after"));
    }

    /// <summary>
    /// The bracket pair encloses 10,000 characters that are no tag, and all of them must come out
    /// in order. Render merges runs, so the text may arrive in one piece or several.
    /// </summary>
    [Fact]
    public void A_stray_angle_bracket_in_a_long_message_is_text()
    {
        string text = "<" + new string('x', 10_000) + "> tail";

        Assert.Equal("[" + text + "]", Render(text));
    }

    /// <summary>
    /// Strip follows the same rules as Runs: a tag with an unknown colour stays, and an unclosed
    /// but valid one goes.
    /// </summary>
    [Theory]
    [InlineData("<color=red>Level</color> <b>3</b> <size=20>won</size>", "Level 3 won")]
    [InlineData("<color=nope>kept</color>", "<color=nope>kept</color>")]
    [InlineData("<color=#FF000080>a<color=blue>b", "ab")]
    public void Strip_removes_exactly_the_tags(string text, string expected)
    {
        Assert.Equal(expected, RichText.Strip(text));
    }

    [Fact]
    public void Strip_returns_text_without_tags_as_is()
    {
        string text = "no tags < here >";

        // Compares references, so an equal copy would fail. The text holds both brackets, so
        // looking for a bracket is not enough to decide that a new string is needed.
        Assert.Same(text, RichText.Strip(text));
    }
}
