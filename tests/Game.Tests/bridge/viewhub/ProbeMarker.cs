namespace Coilclash.Game.Tests.bridge.viewhub;

/// <summary>Written by the probe element's own binding step.</summary>
public struct ProbeMarker
{
    public bool FromOnSpawn;
}
