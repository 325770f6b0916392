using System.Net.NetworkInformation;

namespace Coilclash.Engine;

/// <summary>
/// What the engine asks of the device beyond input and drawing: internet reachability, haptics,
/// sound, the analytics service and the ad mediation SDK. Reachability can be fixed by hand, for
/// tests and for running without a network.
/// </summary>
public sealed class PlatformServices
{
    readonly EngineContext _context;

    internal PlatformServices(EngineContext context, Logger log)
    {
        _context = context;
        Haptics = new HapticsService(log);
        Audio = new AudioService(log, context.Time);
    }

    /// <summary>Haptic patterns (a gamepad rumble where the host has one).</summary>
    public HapticsService Haptics { get; }

    /// <summary>The game's sounds and music (silent unless the host has speakers to give it).</summary>
    public AudioService Audio { get; }

    /// <summary>
    /// The analytics service the game reports to; one that keeps nothing unless the host wires one in
    /// before the game starts. Never null.
    /// </summary>
    public IAnalyticsService Analytics
    {
        get => _analytics;
        set => _analytics = value ?? NoAnalyticsService.Instance;
    }

    IAnalyticsService _analytics = NoAnalyticsService.Instance;

    /// <summary>
    /// The ad mediation SDK the game's ad provider talks to; one without a network (it starts, asks
    /// for no consent and has no ads) unless the host wires one in before the game starts. Never null.
    /// </summary>
    public IAdMediationSdk AdMediation
    {
        get => _adMediation ??= new OfflineAdMediationSdk(_context);
        set => _adMediation = value;
    }

    IAdMediationSdk? _adMediation;

    /// <summary>Set to answer a fixed reachability instead of asking the operating system.</summary>
    public NetworkReachability? InternetReachabilityOverride { get; set; }

    /// <summary>Whether some network interface is up; the desktop has no carrier network, so a live link counts as local area.</summary>
    public NetworkReachability InternetReachability
    {
        get
        {
            if (InternetReachabilityOverride is { } fixedAnswer) return fixedAnswer;
            try
            {
                return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }
}
