namespace Coilclash.Services.AdNetwork;

/// <summary>
/// One ad unit of the simulated network as the network keeps it: its kind and identifier, its state,
/// the load in progress, what it has served, and for a banner or MREC its place and whether it is
/// shown. The identifier is the project's and stays inside the network: it is never shown or logged.
/// </summary>
public sealed class SimulatedAdUnit
{
    internal SimulatedAdUnit(AdUnitKind kind, string identifier)
    {
        Kind = kind;
        Identifier = identifier;
    }

    public AdUnitKind Kind { get; }

    internal string Identifier { get; }

    public AdUnitState State { get; internal set; }

    /// <summary>Loads that failed in a row (the provider's retries); a filled load resets it.</summary>
    public int FailuresInARow { get; internal set; }

    public int Loads { get; internal set; }

    public int Fills { get; internal set; }

    public int Impressions { get; internal set; }

    /// <summary>US dollars earned by the unit's impressions.</summary>
    public double Revenue { get; internal set; }

    /// <summary>Why the last load failed, when it did.</summary>
    public AdErrorCode? LastError { get; internal set; }

    /// <summary>The demand source of the loaded ad.</summary>
    public string NetworkName { get; internal set; } = "";

    /// <summary>Which of the network's made-up products the loaded ad shows.</summary>
    internal int Creative { get; set; }

    /// <summary>The network clock's time at which the load in progress answers.</summary>
    internal double LoadDoneAt { get; set; }

    // Banner and MREC only.
    internal AdViewPosition Position { get; set; }
    internal Color Background { get; set; } = Color.white;
    public bool Visible { get; internal set; }
    internal double NextRefreshAt { get; set; }

    /// <summary>A banner or MREC loaded since it was last on screen: its impression is still to be paid.</summary>
    internal bool ImpressionDue { get; set; }

    internal AdInfo Info(string placement = "") => new(Identifier, NetworkName, placement, 0d);
}
