using System.Security.Cryptography;

namespace Coilclash.Engine;

public sealed partial class SettingsStore
{
    const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes every value to the file: first to a new temporary file in the same folder, flushed
    /// to the disk, then renamed over the old file, and the folder flushed so that the rename
    /// itself survives a power cut: the file is always either the old values or the new ones. On
    /// failure logs an error, keeps the values in memory and returns false; never throws.
    /// </summary>
    public bool Save()
    {
        lock (_lock)
        {
            string? temporary = null;
            try
            {
                string folder = Path.GetDirectoryName(FilePath)!;
                Directory.CreateDirectory(folder);
                if (_damagedFileInPlace && FileSystemEntry.KindOf(FilePath) != EntryKind.Missing) RetryKeepingDamagedFile();

                temporary = Path.Combine(folder, $"{Path.GetFileName(FilePath)}.{RandomNumberGenerator.GetHexString(12, lowercase: true)}{TemporarySuffix}");
                using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    SettingsFileFormat.Write(stream, _values);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temporary, FilePath, overwrite: true);
                temporary = null;
                FileSystemEntry.FlushFolder(folder);
                _damagedFileInPlace = false;
                return true;
            }
            catch (Exception e)
            {
                // Whatever went wrong, the game goes on with its values in memory and the old
                // file untouched; a later save can still succeed.
                _log.Error($"Could not save the settings to '{FilePath}': {e.Message} The values are kept in memory for the next save.");
                if (temporary is not null) TryDelete(temporary);
                return false;
            }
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
            // A stray temporary file is harmless: the next open removes it.
        }
    }
}
