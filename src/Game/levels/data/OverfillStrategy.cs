namespace Modules.LevelSpawner.Data;

/// <summary>What a level list hands out once the level number has run past its end.</summary>
public enum OverfillStrategy
{
    /// <summary>The list again from the start.</summary>
    Loop = 0,

    /// <summary>Any entry, drawn anew at every call.</summary>
    PureRandom = 1,

    /// <summary>The tail from the shuffle start on, in shuffled cycles kept across launches.</summary>
    Shuffled = 2,
}
