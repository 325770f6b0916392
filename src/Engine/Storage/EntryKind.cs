namespace Coilclash.Engine;

/// <summary>What sits at a path in the file system.</summary>
public enum EntryKind
{
    /// <summary>Nothing (or a link that leads nowhere).</summary>
    Missing,

    /// <summary>A regular file: the only kind the game reads or replaces.</summary>
    File,

    Directory,

    /// <summary>A named pipe: opening it to read waits for a writer, possibly for ever.</summary>
    Pipe,

    Socket,

    /// <summary>A character or block device.</summary>
    Device,

    /// <summary>Something else that is not a regular file.</summary>
    Other,
}
