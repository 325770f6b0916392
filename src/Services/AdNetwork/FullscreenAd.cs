namespace Coilclash.Services.AdNetwork;

/// <summary>The interstitial or rewarded ad on screen: how long it plays and how far it is.</summary>
public sealed class FullscreenAd
{
    internal FullscreenAd(SimulatedAdUnit unit, float seconds)
    {
        Unit = unit;
        Seconds = seconds;
    }

    internal SimulatedAdUnit Unit { get; }

    public AdUnitKind Kind => Unit.Kind;

    /// <summary>Seconds it plays: until the close button of an interstitial, until the reward of a rewarded ad.</summary>
    public float Seconds { get; }

    /// <summary>Seconds of real time it has been on screen.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>Set once it has played its length: an interstitial may be closed, a rewarded ad has earned its reward.</summary>
    public bool Played => Elapsed >= Seconds;

    /// <summary>Seconds left to play, never below 0.</summary>
    public float SecondsLeft => MathF.Max(0f, Seconds - Elapsed);

    /// <summary>Set when it has been asked to leave the screen; its reports follow in the network's next pass.</summary>
    internal bool Closing { get; set; }
}
