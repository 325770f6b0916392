using System.Collections;

namespace UICoreECS;

/// <summary>
/// Slides a transform from the hide point to the show point when showing, and back when hiding,
/// over <see cref="_transitionTime"/> seconds of game time. On a screen canvas world positions are
/// pixels, so the points are usually empty rectangles placed on and off the screen. A slide always
/// starts from its start point; a stopped slide stays where it is.
/// </summary>
public sealed class MoveScreenSwitch : AScreenSwitcher
{
    [SerializeField] internal Transform? _hidepoint;
    [SerializeField] internal Transform? _showPoint;
    [SerializeField] internal Transform? _screenTransform;
    [SerializeField] internal float _transitionTime = 1f;

    int _current;
    Coroutine? _enumerator;

    public override void Show(int current)
    {
        _current = current;
        _enumerator = StartCoroutine(Slide(_hidepoint!, _showPoint!, showing: true));
    }

    public override void Hide(int current)
    {
        _current = current;
        _enumerator = StartCoroutine(Slide(_showPoint!, _hidepoint!, showing: false));
    }

    public override void StopChain()
    {
        StopCoroutine(_enumerator);
        _enumerator = null;
    }

    IEnumerator Slide(Transform from, Transform to, bool showing)
    {
        LockChain();
        float startTime = Time.time;
        Vector3 start = from.position;
        float elapsed = 0f;
        while (elapsed < _transitionTime)
        {
            // The end point is read anew every frame: a window resize may move it mid-slide.
            _screenTransform!.position = start + (to.position - start) * Mathf.Clamp01(elapsed / _transitionTime);
            yield return null;
            elapsed = Time.time - startTime;
        }
        _screenTransform!.position = to.position;
        UnlockChain();
        if (showing) ShowNext(_current);
        else HideNext(_current);
    }
}
