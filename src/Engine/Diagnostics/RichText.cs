namespace Coilclash.Engine;

/// <summary>
/// The markup used in log messages and UI text: <c>&lt;color=name&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c>,
/// <c>&lt;color=#RRGGBBAA&gt;</c> and <c>&lt;/color&gt;</c> colour the text between them (colours nest);
/// <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and <c>&lt;size=N&gt;</c> with their closing tags are recognised and
/// dropped. Anything else that looks like a tag, including a closing tag with nothing open, is
/// ordinary text. An unclosed colour lasts to the end of the text.
/// </summary>
public static class RichText
{
    /// <summary>Walks the coloured runs of <paramref name="text"/>; the runs are slices of it, nothing is copied.</summary>
    public static RichTextRunEnumerator Runs(ReadOnlySpan<char> text) => new(text);

    /// <summary>The text without its tags; the same string when it has none.</summary>
    public static string Strip(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int length = 0;
        foreach (var run in Runs(text)) length += run.Text.Length;
        if (length == text.Length) return text;

        return string.Create(length, text, static (destination, source) =>
        {
            int written = 0;
            foreach (var run in Runs(source))
            {
                run.Text.CopyTo(destination[written..]);
                written += run.Text.Length;
            }
        });
    }
}
