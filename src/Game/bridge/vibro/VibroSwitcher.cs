using UICoreECS;

namespace Modules.VibroService;

/// <summary>A step of a screen's show chain that pulses the vibration motor when vibration is on, then hands over. Hiding passes straight on.</summary>
public sealed class VibroSwitcher : AScreenSwitcher
{
    [SerializeField] internal HapticPattern _vibroType;

    public override void Show(int current)
    {
        if (VibroSettings.VibroEnabled) Haptics.Play(_vibroType);
        ShowNext(current);
    }
}
