namespace UICoreECS;

/// <summary>
/// One step of a screen's show or hide chain. A step does its one thing and then hands over to the
/// step after it in the chain being run; <c>current</c> is always the step's position in that chain.
/// Timed steps run a routine, hold the screen's lock while it runs and hand over when it ends; a
/// stopped step never hands over.
/// </summary>
public abstract class AScreenSwitcher : Behaviour
{
    protected ECSUIScreen? _uiScreen;

    /// <summary>The screen whose chains this step belongs to.</summary>
    public ECSUIScreen? UiScreen
    {
        get => _uiScreen;
        set => _uiScreen = value;
    }

    public virtual void Init(ECSUIScreen screen) => _uiScreen = screen;

    /// <summary>Stops a running routine; instant steps have none.</summary>
    public virtual void StopChain() { }

    public virtual void Show(int current) => ShowNext(current);

    public virtual void Hide(int current) => HideNext(current);

    /// <summary>Runs the step after position <paramref name="current"/> of the show chain, if any.</summary>
    protected virtual void ShowNext(int current)
    {
        if (_uiScreen is { } screen) screen.Next(screen.ShowSwitchersChain, current)?.Show(current + 1);
    }

    /// <summary>Runs the step after position <paramref name="current"/> of the hide chain, if any.</summary>
    protected virtual void HideNext(int current)
    {
        if (_uiScreen is { } screen) screen.Next(screen.HideSwitchersChain, current)?.Hide(current + 1);
    }

    /// <summary>Runs this step as the first of the show chain (for events set up with the content).</summary>
    public void Show() => Show(0);

    /// <summary>Runs this step as the first of the hide chain (for events set up with the content).</summary>
    public void Hide() => Hide(0);

    /// <summary>Takes the screen's lock, stopping the step that held it.</summary>
    protected void LockChain() => _uiScreen?.LockSwithcer(this);

    /// <summary>Releases the screen's lock without stopping anything (just before handing over).</summary>
    protected void UnlockChain() => _uiScreen?.UnlockSwithcer(false);
}
