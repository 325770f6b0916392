namespace UAnalytics.Trackers.Stats;

/// <summary>
/// A class as the files describe it: its full type name and its members in the order they are
/// written. The writer writes exactly this, and the reader accepts nothing else.
/// </summary>
sealed class NrbfClassLayout(string className, params NrbfMember[] members)
{
    public string ClassName { get; } = className;

    public IReadOnlyList<NrbfMember> Members { get; } = members;
}
