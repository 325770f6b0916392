using Modules.Ads;

namespace Modules.DesktopControls;

/// <summary>
/// Ticks with the ad countdown it sits beside: a tick for each second shown and a higher one for
/// the last, as the number on the panel changes. It only watches the countdown; the count itself
/// is untouched.
/// </summary>
public sealed class CountdownSound : Behaviour
{
    [SerializeField] internal AdCountdownUI? _countdown;

    // The countdown starts out showing 0 before any count; that is not a tick.
    int _heard;

    protected override void Update()
    {
        if (!IsAlive(_countdown)) return;
        int shown = _countdown!.CurrentTimeInSeconds;
        if (shown == _heard) return;
        _heard = shown;
        if (shown > 0) Audio.Play(SoundCues.CountdownTick);
        else if (shown == 0) Audio.Play(SoundCues.CountdownLast);
    }
}
