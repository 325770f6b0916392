/*
 * Finds the object under a screen point by collecting the raycasters' active canvases, sorting
 * them topmost first and stopping at the first one hit.
 */
namespace Coilclash.Engine;

public sealed partial class EventSystem
{
    /// <summary>
    /// Swapping the arguments reverses the draw order, so canvases drawn later are tried earlier.
    /// </summary>
    static readonly Comparison<Canvas> _topFirst = static (a, b) => Canvas.CompareDrawOrder(b, a);

    readonly List<Canvas> _targets = new();

    GameObject? Raycast(EngineContext context, Vector2 screenPosition)
    {
        _targets.Clear();
        var raycasters = context.Registry.Of<GraphicRaycaster>();
        for (int i = 0; i < raycasters.Count; i++)
        {
            // Raycasters that share a canvas add it once, which avoids testing it again after a
            // miss.
            if (raycasters[i].ActiveCanvas is { } canvas && !_targets.Contains(canvas)) _targets.Add(canvas);
        }
        _targets.Sort(_topFirst);
        for (int i = 0; i < _targets.Count; i++)
        {
            var graphic = GraphicRaycaster.RaycastTop(_targets[i], screenPosition);
            if (graphic is not null) return graphic.gameObject;
        }
        return null;
    }
}
