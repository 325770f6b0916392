namespace Coilclash.Engine;

/// <summary>
/// What an ad network tells about one ad: its unit, the network that filled it, the placement it
/// was shown at (empty when none was given) and what its impression earned, in US dollars (−1 when
/// the network could not tell).
/// </summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, string Placement, double Revenue);
