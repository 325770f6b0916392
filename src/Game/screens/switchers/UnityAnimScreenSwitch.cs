using System.Collections;

namespace UICoreECS;

/// <summary>
/// Plays an animator state when showing (and, if <see cref="_hideAnim"/> is set, another when
/// hiding), waits for it, leaves it at its last pose and hands over. The animator runs only while
/// the step does, so a stopped step leaves it disabled.
/// </summary>
public sealed class UnityAnimScreenSwitch : AScreenSwitcher
{
    [SerializeField] internal Animator? _anim;
    [SerializeField] internal string _showAnimKeyword = "";
    [SerializeField] internal string _hideAnimKeyword = "";
    [SerializeField] internal float _animTime;
    [SerializeField] internal float _hideTime;
    [SerializeField] internal bool _hideAnim;

    int _current;
    Coroutine? _enumerator;

    public override void Show(int current)
    {
        _current = current;
        _enumerator = StartCoroutine(Animate(showing: true));
    }

    public override void Hide(int current)
    {
        _current = current;
        // Nothing to play: hand over at once, without a routine or the lock.
        if (!_hideAnim)
        {
            HideNext(_current);
            return;
        }
        _enumerator = StartCoroutine(Animate(showing: false));
    }

    public override void StopChain()
    {
        StopCoroutine(_enumerator);
        _enumerator = null;
        if (_anim is not null) _anim.enabled = false;
    }

    IEnumerator Animate(bool showing)
    {
        LockChain();
        var anim = _anim!;
        string state = showing ? _showAnimKeyword : _hideAnimKeyword;
        float seconds = showing ? _animTime : _hideTime;
        anim.enabled = true;
        anim.Play(state, 0, 0f);
        if (anim.updateMode == AnimatorUpdateMode.UnscaledTime) yield return new WaitForSecondsRealtime(seconds);
        else yield return new WaitForSeconds(seconds);
        // The wait may end a little before the state does: show its last pose for one frame before stopping it.
        anim.Play(state, 0, 1f);
        yield return null;
        anim.enabled = false;
        UnlockChain();
        if (showing) ShowNext(_current);
        else HideNext(_current);
    }
}
