namespace Coilclash.Engine;

/// <summary>
/// Lets the pointer hit the graphics of the screen canvas on the same object (and of the canvases
/// nested in it). A canvas without an enabled ray caster takes no pointer events.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
    public Canvas? canvas => GetComponent<Canvas>();

    protected override void OnEnable() => EngineContext.Current.Registry.Of<GraphicRaycaster>().Add(this);

    protected override void OnDisable() => EngineContext.Current.Registry.Of<GraphicRaycaster>().Remove(this);

    /// <summary>The canvas this ray caster serves, when it can take pointer events now: enabled, a root, on the screen.</summary>
    internal Canvas? ActiveCanvas
        => canvas is { } c && c.isActiveAndEnabled && c.renderMode == RenderMode.ScreenSpaceOverlay && c.isRootCanvas ? c : null;

    /// <summary>The topmost graphic of <paramref name="target"/> under <paramref name="screenPosition"/>: the last drawn first.</summary>
    internal static Graphic? RaycastTop(Canvas target, Vector2 screenPosition)
    {
        var graphics = target.GetGraphicsInDrawOrder();
        for (int i = graphics.Length - 1; i >= 0; i--)
        {
            var graphic = graphics[i];
            if (!graphic.raycastTarget || !graphic.isActiveAndEnabled) continue;
            if (!RectTransformUtility.RectangleContainsScreenPoint(graphic.rectTransform, screenPosition, null)) continue;
            if (!CanvasGroupChain.BlocksRaycasts(graphic.transform)) continue;
            return graphic;
        }
        return null;
    }
}
