namespace Coilclash.Game.Tests.ads;

/// <summary>One list of what happened, in order, shared by the probes of a test and its own callbacks.</summary>
public sealed class AdJournal
{
    public List<string> Entries { get; } = new();

    /// <summary>Told of each entry as it is written.</summary>
    public event Action<string>? Added;

    public void Add(string entry)
    {
        Entries.Add(entry);
        Added?.Invoke(entry);
    }

    /// <summary>The entries written since the last call.</summary>
    public List<string> Take()
    {
        var taken = Entries.Skip(_taken).ToList();
        _taken = Entries.Count;
        return taken;
    }

    int _taken;
}
