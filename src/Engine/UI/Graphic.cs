namespace Coilclash.Engine;

/// <summary>
/// Something drawn on a canvas in its rectangle: an image or a text. Its drawn colour is its
/// <see cref="color"/> times the tint of the button that targets it times the alpha of the canvas
/// groups above it (<see cref="GetDrawColor"/>); the colour itself is never overwritten by either.
/// </summary>
public abstract class Graphic : Behaviour, IColored
{
    [SerializeField] Color _color = Color.white;

    /// <summary>Whether the pointer can hit this graphic; false lets the pointer through to what lies below.</summary>
    public bool raycastTarget = true;

    /// <summary>The selectable whose tint this graphic shows.</summary>
    internal Selectable? TintSource;

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The root canvas this graphic is drawn with, or null when it is under none.</summary>
    public Canvas? canvas => Canvas.RootOf(transform);

    /// <summary>The tint of the button or other selectable that targets this graphic; white when there is none.</summary>
    public Color tint
        => TintSource is { } source && source.isActiveAndEnabled && ReferenceEquals(source.TargetGraphicOrNull, this)
            ? source.currentTint
            : Color.white;

    /// <summary>The product of the alphas of the canvas groups on this object and above.</summary>
    public float GetGroupAlpha() => CanvasGroupChain.Alpha(transform);

    /// <summary>The colour to draw with: <see cref="color"/> times <see cref="tint"/>, its alpha times the group alpha.</summary>
    public Color GetDrawColor() => Finish(_color);

    /// <summary>Applies the tint and the group alpha to a colour of this graphic (a text run's own colour, say).</summary>
    internal Color Finish(Color baseColor)
    {
        Color tinted = UiColor.Multiply(baseColor, tint);
        return tinted.WithAlpha(tinted.a * GetGroupAlpha());
    }

    internal override void OnAddedToObject() => gameObject.AddComponent<RectTransform>();

    protected override void OnEnable()
    {
        UiModule.NotifyHierarchyChanged();
        if (TintSource is null && GetComponent<Selectable>() is { } selectable && ReferenceEquals(selectable.targetGraphic, this))
            TintSource = selectable;
    }

    protected override void OnDisable() => UiModule.NotifyHierarchyChanged();
}
