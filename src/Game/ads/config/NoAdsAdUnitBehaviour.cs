namespace Modules.Ads;

/// <summary>What a full-screen ad unit does while no-ads is on.</summary>
public enum NoAdsAdUnitBehaviour
{
    ShowAdAsUsual = 0,
    ExecuteAction = 1,
    TotalSkip = 2,
}
