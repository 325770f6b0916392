namespace Coilclash.Engine;

/// <summary>
/// Keeps keys and strings to text the settings file can hold. A lone surrogate cannot be written
/// as UTF-8, and the JSON writer would silently turn it into U+FFFD; two keys differing only in
/// their lone surrogates would then collide in the file and make it unreadable. Replacing them
/// when a value goes in keeps memory and file the same.
/// </summary>
static class SafeText
{
    public static string Sanitize(string text)
    {
        int bad = FirstLoneSurrogate(text);
        if (bad < 0) return text;

        return string.Create(text.Length, text, static (destination, source) =>
        {
            source.CopyTo(destination);
            for (int i = 0; i < destination.Length; i++)
            {
                if (char.IsHighSurrogate(destination[i]) && i + 1 < destination.Length && char.IsLowSurrogate(destination[i + 1])) i++;
                else if (char.IsSurrogate(destination[i])) destination[i] = '\uFFFD';
            }
        });
    }

    static int FirstLoneSurrogate(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (!char.IsSurrogate(c)) continue;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else return i;
        }
        return -1;
    }
}
