namespace Coilclash.Engine;

/// <summary>How the device reaches the internet, as far as it can tell.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
