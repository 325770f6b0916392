using System.Security.Cryptography;

namespace Coilclash.Engine;

/// <summary>
/// Replaces a saved file so that it always holds either what it held before or the whole of the
/// new content, whatever stops the game half way (a crash, a kill, a power cut): the content goes
/// to a new temporary file in the same folder, flushed to the disk, which is then renamed over the
/// file, and the folder is flushed so that the rename itself is on the disk too. The stores that
/// save this way (the settings, the analytics statistics) keep their own messages and policies.
/// </summary>
public static class AtomicFile
{
    /// <summary>How the temporary files end: <c>settings.json.0a1b2c3d4e5f.tmp</c>.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>The lowercase hexadecimal digits between the file's name and <see cref="TemporarySuffix"/>.</summary>
    public const int TemporaryRandomLength = 12;

    /// <summary>
    /// Writes <paramref name="path"/> with what <paramref name="write"/> puts in the stream, making
    /// its folder when missing. <paramref name="beforeReplace"/> is called with the temporary file
    /// once it is complete, just before the rename (tests break saves there). Throws what the file
    /// system throws; the file is then untouched and the temporary file removed.
    /// </summary>
    public static void Write(string path, Action<Stream> write, Action<string>? beforeReplace = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(write);
        string fullPath = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(fullPath)!;
        Directory.CreateDirectory(folder);

        string random = RandomNumberGenerator.GetHexString(TemporaryRandomLength, lowercase: true);
        string temporary = Path.Combine(folder, $"{Path.GetFileName(fullPath)}.{random}{TemporarySuffix}");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(temporary);
            File.Move(temporary, fullPath, overwrite: true);
        }
        catch (Exception)
        {
            TryDelete(temporary);
            throw;
        }
        FileSystemEntry.FlushFolder(folder);
    }

    /// <summary>
    /// Deletes the temporary files that writes of <paramref name="path"/> cut short left beside it:
    /// they were never renamed over the file, so they hold nothing it needs. With
    /// <paramref name="ownNamesOnly"/> only names <see cref="Write"/> makes go (the file's name, a
    /// dot, the random digits, the suffix); without it every <c>name.*.tmp</c>. Never throws: a
    /// leftover only takes space.
    /// </summary>
    public static void DeleteInterruptedWrites(string path, bool ownNamesOnly)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string fullPath = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(fullPath);
        if (folder is null || !Directory.Exists(folder)) return;
        string prefix = Path.GetFileName(fullPath) + ".";
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, prefix + "*" + TemporarySuffix))
            {
                // The pattern match of the file system is loose on some platforms; check it ourselves.
                string name = Path.GetFileName(file);
                if (ownNamesOnly ? IsOwnTemporary(name, prefix) : IsTemporary(name, prefix)) TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers never stop a file from loading.
        }
    }

    static bool IsTemporary(string name, string prefix) =>
        name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(TemporarySuffix, StringComparison.Ordinal);

    static bool IsOwnTemporary(string name, string prefix)
    {
        if (name.Length != prefix.Length + TemporaryRandomLength + TemporarySuffix.Length || !IsTemporary(name, prefix)) return false;
        foreach (char c in name.AsSpan(prefix.Length, TemporaryRandomLength))
        {
            if (!char.IsAsciiHexDigitLower(c)) return false;
        }
        return true;
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: the next load removes it.
        }
    }
}
