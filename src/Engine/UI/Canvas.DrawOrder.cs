using System.Runtime.InteropServices;

namespace Coilclash.Engine;

public sealed partial class Canvas
{
    static readonly Comparison<Canvas> _byDrawOrder = CompareDrawOrder;

    // The enabled graphics of this canvas's tree in drawing order, rebuilt when the UI hierarchy
    // changed (a graphic or canvas enabled or disabled, an element moved to another parent).
    readonly List<Graphic> _graphics = new();
    int _graphicsVersion = -1;

    /// <summary>
    /// The enabled graphics under this canvas in the order they are drawn: depth first, a parent
    /// before its children, earlier siblings before later ones (so later ones cover earlier ones).
    /// Nested canvases are part of this list; a disabled nested canvas hides its subtree. The span is
    /// valid until the hierarchy changes.
    /// </summary>
    public ReadOnlySpan<Graphic> GetGraphicsInDrawOrder()
    {
        var context = EngineContext.CurrentOrNull;
        int version = context is null ? _graphicsVersion - 1 : UiModule.For(context).HierarchyVersion;
        if (version != _graphicsVersion)
        {
            _graphics.Clear();
            Collect(transform, isRoot: true);
            _graphicsVersion = version;
        }
        return CollectionsMarshal.AsSpan(_graphics);
    }

    void Collect(Transform node, bool isRoot)
    {
        var go = node.gameObject;
        if (!go.activeInHierarchy) return;
        var components = go.Components;
        if (!isRoot)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas { enabled: false }) return;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.isActiveAndEnabled) _graphics.Add(graphic);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], isRoot: false);
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the enabled root canvases in the order they are drawn:
    /// world-space canvases (part of the scene) before screen canvases, then by
    /// <see cref="sortingOrder"/>, then by creation. Allocates nothing once the list has grown.
    /// </summary>
    public static void GetRootCanvasesInDrawOrder(List<Canvas> results)
    {
        results.Clear();
        var canvases = EngineContext.Current.Registry.Of<Canvas>();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.isActiveAndEnabled && canvas.isRootCanvas) results.Add(canvas);
        }
        results.Sort(_byDrawOrder);
    }

    /// <summary>Orders canvases as they are drawn; the last one drawn is on top and hit first.</summary>
    internal static int CompareDrawOrder(Canvas? a, Canvas? b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a is null) return -1;
        if (b is null) return 1;
        bool aWorld = a._renderMode == RenderMode.WorldSpace;
        bool bWorld = b._renderMode == RenderMode.WorldSpace;
        if (aWorld != bWorld) return aWorld ? -1 : 1;
        int bySorting = a.sortingOrder.CompareTo(b.sortingOrder);
        return bySorting != 0 ? bySorting : a.GetInstanceID().CompareTo(b.GetInstanceID());
    }
}
