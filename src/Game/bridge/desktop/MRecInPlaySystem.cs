using Modules.Ads;
using Modules.EventGroup;

namespace Modules.DesktopControls;

/// <summary>
/// The MREC shows while a round is played, where the HUD keeps its place clear, and goes while the
/// title, a menu or a result screen is up: a box at the left of the window would cover their
/// buttons and rows. It follows the ads configuration (no MREC at all unless the game starts with
/// one) and no-ads (which keeps it hidden whatever this asks). The banner, at the bottom, stays.
/// </summary>
public sealed class MRecInPlaySystem : IEcsRunSystem
{
    EcsFilter<GamePlayState> _gameplay = null!;

    bool? _shown;

    public void Run()
    {
        bool wanted = !_gameplay.IsEmpty() && MenuStack.Top is null && UAdsFacade.Config.EnableMRECOnStart;
        if (wanted == _shown) return;
        _shown = wanted;
        if (wanted) UAdsFacade.ShowMRECAds();
        else UAdsFacade.HideMRECAds();
    }
}
