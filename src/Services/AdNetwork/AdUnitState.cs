namespace Coilclash.Services.AdNetwork;

/// <summary>Where one ad unit of the network stands.</summary>
public enum AdUnitState
{
    /// <summary>Nothing loaded, nothing asked for.</summary>
    NotLoaded,

    Loading,

    /// <summary>An ad is loaded and can be shown.</summary>
    Ready,

    /// <summary>Its ad is on screen.</summary>
    Showing,

    /// <summary>The last load brought nothing.</summary>
    Failed,
}
