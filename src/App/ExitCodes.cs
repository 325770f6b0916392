namespace Coilclash.App;

/// <summary>What the game's exit code tells a script (listed in --help and the README).</summary>
public static class ExitCodes
{
    /// <summary>The game ran and ended normally: the window was closed, the frames ran out, or a quit signal came.</summary>
    public const int Success = 0;

    /// <summary>The run itself failed: the window could not be opened, the screenshot asked for was not saved, a balance-lab round reached no result or logged an error, or the report could not read the event store or write its CSV files.</summary>
    public const int Failure = 1;

    /// <summary>A wrong command line, or a data folder, screenshot or lab output path the game cannot write to.</summary>
    public const int BadArguments = 2;

    /// <summary>The game's configuration has errors; nothing ran.</summary>
    public const int BrokenConfiguration = 3;

    /// <summary>No display to open the window on; nothing ran.</summary>
    public const int NoDisplay = 4;

    /// <summary>Another copy of the game runs with the same data folder; nothing ran.</summary>
    public const int FolderInUse = 5;
}
