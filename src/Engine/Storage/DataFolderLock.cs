namespace Coilclash.Engine;

/// <summary>
/// An operating-system lock on the data folder, held while the game runs, so that a second copy of
/// the game on the same folder cannot save its own state over the first one's. The lock file stays
/// behind when the game ends: removing it would let two copies lock two different files.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "coilclash.lock";

    readonly FileStream _stream;

    DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the lock of the (already prepared) folders in <paramref name="paths"/>; false, with one
    /// line for the user, when another copy holds it (<paramref name="inUse"/>) or the lock file
    /// cannot be opened.
    /// </summary>
    public static bool TryAcquire(StoragePaths paths, out DataFolderLock? held, out string error, out bool inUse)
    {
        ArgumentNullException.ThrowIfNull(paths);
        held = null;
        inUse = false;
        string path = Path.Combine(paths.DataDirectory, FileName);
        var kind = FileSystemEntry.KindOf(path);
        if (kind is not (EntryKind.Missing or EntryKind.File))
        {
            error = $"Coilclash cannot lock its data folder: '{path}' is {FileSystemEntry.Describe(kind)}, not a file. Move it away, or choose another folder with --data-dir PATH.";
            return false;
        }
        try
        {
            // FileShare.None is an exclusive lock the system holds for this process (flock on Linux
            // and macOS, a sharing mode on Windows); it ends with the process, however that ends.
            held = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            error = "";
            return true;
        }
        catch (UnauthorizedAccessException e)
        {
            error = $"Coilclash cannot lock its data folder: '{path}' cannot be opened ({e.Message.TrimEnd('.')}).";
            return false;
        }
        catch (IOException)
        {
            // The folder was just found writable and the lock file is a file: what refuses it is the lock.
            inUse = true;
            error = $"Coilclash is already running with this folder ('{paths.DataDirectory}'). Close the other copy first, or start this one with another --data-dir PATH.";
            return false;
        }
    }

    public void Dispose() => _stream.Dispose();
}
