namespace UICoreECS;

// The lock: at most one timed step of a screen runs at a time. Starting a chain stops the holder,
// so a hide interrupts a running show and the rest of that show never runs.
public partial class ECSUIScreen
{
    AScreenSwitcher? _lock;

    /// <summary>The step whose timed routine currently runs, or null.</summary>
    public AScreenSwitcher? LockHolder => _lock;

    /// <summary>Stops the current holder, if any, and makes <paramref name="switcher"/> the holder.</summary>
    public void LockSwithcer(AScreenSwitcher switcher)
    {
        _lock?.StopChain();
        _lock = switcher;
    }

    /// <summary>Releases the lock, stopping the holder first when <paramref name="checkLock"/> is set.</summary>
    public void UnlockSwithcer(bool checkLock)
    {
        if (checkLock) _lock?.StopChain();
        _lock = null;
    }

    /// <summary>The step after position <paramref name="current"/> of <paramref name="chain"/>, or null at its end.</summary>
    public AScreenSwitcher? Next(List<AScreenSwitcher?> chain, int current)
    {
        int next = current + 1;
        return next >= 0 && next < chain.Count ? chain[next] : null;
    }
}
