namespace Coilclash.Engine;

/// <summary>
/// Looks at what sits at a path without opening it, so that a folder or a named pipe where a saved
/// file belongs is found and put aside instead of being read (a pipe would wait for a writer for
/// ever) or taken for a missing file (every save would then fail).
/// </summary>
public static class FileSystemEntry
{
    /// <summary>What is at <paramref name="path"/>, links followed.</summary>
    public static EntryKind KindOf(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (PosixFiles.KindOf(path) is { } kind) return kind;

        // Where the system cannot be asked, .NET still tells files from folders; the other
        // kinds only exist on the systems asked above.
        if (Directory.Exists(path)) return EntryKind.Directory;
        return File.Exists(path) ? EntryKind.File : EntryKind.Missing;
    }

    /// <summary>The kind as the messages name it: "a folder", "a named pipe", ...</summary>
    public static string Describe(EntryKind kind) => kind switch
    {
        EntryKind.Missing => "missing",
        EntryKind.File => "a file",
        EntryKind.Directory => "a folder",
        EntryKind.Pipe => "a named pipe",
        EntryKind.Socket => "a socket",
        EntryKind.Device => "a device",
        _ => "not a regular file",
    };

    /// <summary>
    /// After a file was renamed into <paramref name="folder"/>: flushes the folder too, so that a
    /// power cut cannot undo the rename. Does nothing where the system offers no way to.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        PosixFiles.TrySyncFolder(folder);
    }
}
