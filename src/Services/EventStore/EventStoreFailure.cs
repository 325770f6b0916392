namespace Coilclash.Services.EventStore;

/// <summary>Why the store cannot be written at the moment.</summary>
public enum EventStoreFailure
{
    /// <summary>The store works.</summary>
    None,

    /// <summary>Another program holds the database's write lock.</summary>
    Locked,

    /// <summary>The database or its folder may not be written.</summary>
    ReadOnly,

    /// <summary>The file is not a database of ours or is damaged; it is kept aside and a new one started.</summary>
    Damaged,

    /// <summary>The database was made by a newer version of the game; it is left as it is.</summary>
    NewerVersion,

    /// <summary>The database or its folder cannot be opened or written for another reason (a full disk, a missing drive).</summary>
    Unavailable,
}
