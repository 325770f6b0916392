namespace Coilclash.Engine;

/// <summary>
/// A named transition an <see cref="Animator"/> plays over <see cref="duration"/> seconds. Its
/// tracks act on the animator's object: an offset from the object's resting anchored position, a
/// local scale, and the alpha of a canvas group (added when the object has none). Tracks that are
/// not switched on leave their value alone.
/// </summary>
[Serializable]
public sealed class AnimatorState
{
    public string name = "";
    public float duration = 0.25f;
    public AnimatorCurve curve = AnimatorCurve.SmoothStep;

    public bool animatePosition;
    public Vector2 positionOffsetFrom;
    public Vector2 positionOffsetTo;

    public bool animateScale;
    public Vector3 scaleFrom = Vector3.One;
    public Vector3 scaleTo = Vector3.One;

    public bool animateAlpha;
    public float alphaFrom = 1f;
    public float alphaTo = 1f;

    public AnimatorState() { }

    public AnimatorState(string name, float duration)
    {
        this.name = name;
        this.duration = duration;
    }

    /// <summary>Moves the object from one offset of its resting position to another.</summary>
    public AnimatorState WithPositionOffset(Vector2 from, Vector2 to)
    {
        animatePosition = true;
        positionOffsetFrom = from;
        positionOffsetTo = to;
        return this;
    }

    public AnimatorState WithScale(Vector3 from, Vector3 to)
    {
        animateScale = true;
        scaleFrom = from;
        scaleTo = to;
        return this;
    }

    public AnimatorState WithAlpha(float from, float to)
    {
        animateAlpha = true;
        alphaFrom = from;
        alphaTo = to;
        return this;
    }

    public AnimatorState WithCurve(AnimatorCurve value)
    {
        curve = value;
        return this;
    }

    /// <summary>How far along the values are at <paramref name="normalizedTime"/> (0 to 1).</summary>
    public float Evaluate(float normalizedTime)
    {
        float t = Mathf.Clamp01(normalizedTime);
        return curve == AnimatorCurve.SmoothStep ? t * t * (3f - 2f * t) : t;
    }
}
