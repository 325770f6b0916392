using Modules.EventGroup;
using Modules.Progression;

namespace Modules.Ads;

/// <summary>
/// Entering the next-level state asks the ads facade for a paced interstitial for the current level
/// (already advanced after a won round), at the placement the ads configuration gives for a finished level.
/// </summary>
public sealed class InterstitialInvokeSystem : IEcsRunSystem
{
    EcsFilter<NextLevelState, StateEnter> _nextLevelEntered = null!;

    public void Run()
    {
        if (_nextLevelEntered.IsEmpty()) return;
        UAdsFacade.ConditionalShowInterstitial(ProgressionInfo.CurrentLevel, UAdsFacade.Config.DefaultPlacements.InterstitialOnFinish);
    }
}
