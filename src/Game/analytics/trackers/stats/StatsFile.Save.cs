using System.Security.Cryptography;

namespace UAnalytics.Trackers.Stats;

public static partial class StatsFile
{
    const string TemporarySuffix = ".tmp";
    const int TemporaryRandomLength = 12;

    /// <summary>
    /// Writes the record to a new temporary file in the same folder, flushes it to the disk,
    /// renames it over the old file and flushes the folder (so the rename survives a power cut):
    /// the file is always the old record or the new one, never a mix or a torn write. <paramref name="beforeReplace"/> is called with the temporary file once
    /// it is complete, just before the rename (tests break saves there).
    /// </summary>
    internal static bool Save<T>(string path, T record, IStatsCodec<T> codec, Action<string>? beforeReplace = null) where T : class
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(record);
        string? temporary = null;
        try
        {
            string fullPath = Path.GetFullPath(path);
            string folder = Path.GetDirectoryName(fullPath)!;
            Directory.CreateDirectory(folder);

            // Encoded first, so that nothing touches the disk when the record cannot be written.
            var content = new MemoryStream();
            codec.Write(content, record);

            string random = RandomNumberGenerator.GetHexString(TemporaryRandomLength, lowercase: true);
            temporary = Path.Combine(folder, $"{Path.GetFileName(fullPath)}.{random}{TemporarySuffix}");
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content.GetBuffer(), 0, (int)content.Length);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(temporary);
            File.Move(temporary, fullPath, overwrite: true);
            temporary = null;
            FileSystemEntry.FlushFolder(folder);
            return true;
        }
        catch (Exception e)
        {
            // The caller (an ad callback, the start-up sequence) must go on; the record stays in
            // memory and the next save tries again.
            Debug.LogError($"Could not save the {codec.Description} to '{path}': {e.Message.TrimEnd('.')}. The file keeps what it held before.");
            Debug.LogException(e);
            if (temporary is not null) TryDelete(temporary);
            return false;
        }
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
