namespace Coilclash.Game.Tests.screens;

/// <summary>
/// What the recording steps saw, in order. An asset, so that every copy of a screen template
/// writes to the same log (copies keep references to objects outside their tree).
/// </summary>
public sealed class ChainLog : ConfigAsset
{
    public readonly List<string> Entries = new();
    public readonly List<int> Frames = new();

    public void Add(string entry)
    {
        Entries.Add(entry);
        Frames.Add(Time.frameCount);
    }

    public int FrameOf(string entry)
    {
        int index = Entries.IndexOf(entry);
        Assert.True(index >= 0, $"'{entry}' was never logged; the log holds: {string.Join(", ", Entries)}");
        return Frames[index];
    }
}
