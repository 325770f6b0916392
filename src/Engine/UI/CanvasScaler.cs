namespace Coilclash.Engine;

/// <summary>
/// Scales a screen canvas with the window: a layout made for <see cref="referenceResolution"/> keeps
/// its proportions at any window size. The factor blends the width and height ratios
/// logarithmically by <see cref="matchWidthOrHeight"/> (0 follows the width, 1 the height), so a
/// window twice as wide and half as high at 0.5 keeps a factor of 1.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    [SerializeField] Vector2 _referenceResolution = new(1280f, 720f);
    [SerializeField] float _matchWidthOrHeight = 0.5f;

    /// <summary>The window size the layout was made for; 1280×720 unless changed.</summary>
    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = value;
            NotifyCanvas();
        }
    }

    /// <summary>0 scales with the width, 1 with the height, in between a logarithmic blend; 0.5 unless changed.</summary>
    public float matchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set
        {
            _matchWidthOrHeight = Mathf.Clamp01(value);
            NotifyCanvas();
        }
    }

    /// <summary>The factor at the current window size.</summary>
    public float scaleFactor
    {
        get
        {
            var screen = EngineContext.Current.Screen;
            return GetScaleFactor(screen.Width, screen.Height);
        }
    }

    /// <summary>The factor for a window of <paramref name="width"/>×<paramref name="height"/> pixels.</summary>
    public float GetScaleFactor(int width, int height)
    {
        if (width <= 0 || height <= 0) return 1f;
        float referenceWidth = MathF.Max(_referenceResolution.X, 1e-3f);
        float referenceHeight = MathF.Max(_referenceResolution.Y, 1e-3f);
        float logWidth = MathF.Log2(width / referenceWidth);
        float logHeight = MathF.Log2(height / referenceHeight);
        return MathF.Pow(2f, Mathf.Lerp(logWidth, logHeight, _matchWidthOrHeight));
    }

    internal override void OnAddedToObject() => NotifyCanvas();

    protected override void OnEnable() => NotifyCanvas();

    protected override void OnDisable() => NotifyCanvas();

    void NotifyCanvas() => GetComponent<Canvas>()?.InvalidateDriven();
}
