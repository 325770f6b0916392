namespace Coilclash.Engine;

/// <summary>
/// Plays named states (<see cref="AnimatorState"/>) on its object for screen transitions: a panel
/// slides in, a result pops, a view fades. <see cref="Play"/> starts a state and shows its pose at
/// once; each frame after that moves it along by the chosen clock times <see cref="speed"/> until
/// its end. A disabled animator stands still and keeps its pose. One layer only.
/// </summary>
public sealed class Animator : Behaviour
{
    public List<AnimatorState> states = new();
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    public float speed = 1f;

    AnimatorState? _current;
    float _time;

    // The anchored position the offsets are measured from: where the object was when a position
    // track first moved it.
    bool _hasRestPosition;
    Vector2 _restPosition;

    /// <summary>How far the current state is, 0 to 1 (1 once it ended; 0 when none plays).</summary>
    public float normalizedTime
    {
        get
        {
            if (_current is null) return 0f;
            return _current.duration > 0f ? Mathf.Clamp01(_time / _current.duration) : 1f;
        }
    }

    /// <summary>True while a state plays and has not reached its end.</summary>
    public bool isPlaying => _current is not null && normalizedTime < 1f;

    /// <summary>The name of the state played last, or null.</summary>
    public string? GetCurrentStateName() => _current?.name;

    public AnimatorState? FindState(string stateName)
    {
        foreach (var state in states)
        {
            if (state is not null && state.name == stateName) return state;
        }
        return null;
    }

    /// <summary>
    /// Starts <paramref name="stateName"/> at <paramref name="normalizedTime"/> (0 = its start, 1 = its
    /// end) and applies that pose now. An unknown name logs a warning and changes nothing.
    /// <paramref name="layer"/> is accepted for familiarity; there is one layer.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        var state = FindState(stateName);
        if (state is null)
        {
            Debug.LogWarning($"Animator on '{name}' has no state '{stateName}'; nothing plays.");
            return;
        }
        _current = state;
        _time = Mathf.Clamp01(normalizedTime) * MathF.Max(state.duration, 0f);
        ApplyPose();
    }

    protected override void Update()
    {
        if (_current is null) return;
        float delta = updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        float end = MathF.Max(_current.duration, 0f);
        float next = Mathf.Clamp(_time + delta * speed, 0f, end);
        if (next == _time) return; // at its end (or standing still): the pose is already there
        _time = next;
        ApplyPose();
    }

    void ApplyPose()
    {
        var state = _current!;
        float t = state.Evaluate(normalizedTime);
        if (state.animatePosition) ApplyPosition(Vector2.Lerp(state.positionOffsetFrom, state.positionOffsetTo, t));
        if (state.animateScale) transform.localScale = Vector3.Lerp(state.scaleFrom, state.scaleTo, t);
        if (state.animateAlpha)
        {
            var group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
            group.alpha = Mathf.LerpUnclamped(state.alphaFrom, state.alphaTo, t);
        }
    }

    void ApplyPosition(Vector2 offset)
    {
        if (transform is RectTransform rect)
        {
            if (!_hasRestPosition) { _restPosition = rect.anchoredPosition; _hasRestPosition = true; }
            rect.anchoredPosition = _restPosition + offset;
            return;
        }
        Vector3 local = transform.localPosition;
        if (!_hasRestPosition) { _restPosition = new Vector2(local.X, local.Y); _hasRestPosition = true; }
        transform.localPosition = new Vector3(_restPosition + offset, local.Z);
    }
}
