namespace Coilclash.Engine;

public sealed partial class SettingsStore
{
    /// <summary>
    /// Writes every value to the file atomically (<see cref="AtomicFile"/>): the file is always
    /// either the old values or the new ones. On failure logs an error, keeps the values in memory
    /// and returns false; never throws.
    /// </summary>
    public bool Save()
    {
        lock (_lock)
        {
            try
            {
                if (_damagedFileInPlace && FileSystemEntry.KindOf(FilePath) != EntryKind.Missing) RetryKeepingDamagedFile();
                AtomicFile.Write(FilePath, stream => SettingsFileFormat.Write(stream, _values));
                _damagedFileInPlace = false;
                return true;
            }
            catch (Exception e)
            {
                // Whatever went wrong, the game goes on with its values in memory and the old
                // file untouched; a later save can still succeed.
                _log.Error($"Could not save the settings to '{FilePath}': {e.Message} The values are kept in memory for the next save.");
                return false;
            }
        }
    }
}
