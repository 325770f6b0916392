using System.Collections;

namespace UICoreECS;

/// <summary>Waits before handing over: real seconds by default, so a pause screen's chain runs on while the game stands still.</summary>
public sealed class SleepSwithcer : AScreenSwitcher
{
    [SerializeField] internal float _sleepTime = 0.5f;
    [SerializeField] internal bool _unscaledTime = true;

    int _current;
    Coroutine? _enumerator;

    public override void Show(int current)
    {
        _current = current;
        _enumerator = StartCoroutine(Sleep(showing: true));
    }

    public override void Hide(int current)
    {
        _current = current;
        _enumerator = StartCoroutine(Sleep(showing: false));
    }

    public override void StopChain()
    {
        StopCoroutine(_enumerator);
        _enumerator = null;
    }

    IEnumerator Sleep(bool showing)
    {
        LockChain();
        if (_unscaledTime) yield return new WaitForSecondsRealtime(_sleepTime);
        else yield return new WaitForSeconds(_sleepTime);
        UnlockChain();
        if (showing) ShowNext(_current);
        else HideNext(_current);
    }
}
