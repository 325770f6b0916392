namespace Modules.DesktopControls;

/// <summary>A soft click for every button pressed in the game, with the mouse or the keys, on any screen.</summary>
public static class ButtonSounds
{
    static readonly Action<Button> _click = static _ => Audio.Play(SoundCues.Click);

    public static void Install(EngineContext context)
    {
        UiEvents.RemoveButtonPressListener(context, _click);
        UiEvents.AddButtonPressListener(context, _click);
    }
}
