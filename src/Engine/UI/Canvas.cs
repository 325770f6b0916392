namespace Coilclash.Engine;

/// <summary>
/// The root of a tree of user-interface elements. A screen canvas covers the window: its rectangle
/// sits at the window's centre, scaled by the <see cref="CanvasScaler"/> on the same object, and
/// its elements' world positions are screen pixels. A world-space canvas is laid out in its own
/// pixels around its transform's world position and drawn facing the screen. A disabled canvas
/// draws nothing and takes no pointer events; enabled canvases are listed in the registry.
/// </summary>
public sealed partial class Canvas : Behaviour
{
    [SerializeField] RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>Higher draws on top and is hit first.</summary>
    public int sortingOrder;

    /// <summary>For a world-space canvas: screen pixels per canvas unit (times its own scaler's factor, if it has one).</summary>
    public float pixelScale = 1f;

    public RenderMode renderMode
    {
        get => _renderMode;
        set
        {
            if (_renderMode == value) return;
            _renderMode = value;
            InvalidateDriven();
            UiModule.NotifyHierarchyChanged();
        }
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>True when no ancestor has an enabled canvas: this one is drawn and hit on its own; nested ones are part of their root.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                if (FindEnabledCanvas(t.gameObject) is not null) return false;
            }
            return true;
        }
    }

    /// <summary>The root canvas this one is drawn with (itself when it is a root).</summary>
    public Canvas rootCanvas => RootOf(transform) ?? this;

    /// <summary>The scale factor of the <see cref="CanvasScaler"/> on this object at the current window size, or 1 without one.</summary>
    public float scaleFactor
    {
        get
        {
            var screen = EngineContext.Current.Screen;
            return ComputeScaleFactor(screen.Width, screen.Height);
        }
    }

    internal override void OnAddedToObject()
    {
        var rect = gameObject.AddComponent<RectTransform>();
        rect.OwnCanvas ??= this;
        InvalidateDriven();
    }

    internal override void CopyEngineStateFrom(Component original)
    {
        if (transform is RectTransform rect) rect.OwnCanvas ??= this;
    }

    protected override void OnEnable()
    {
        EngineContext.Current.Registry.Of<Canvas>().Add(this);
        UiModule.NotifyHierarchyChanged();
    }

    protected override void OnDisable()
    {
        EngineContext.Current.Registry.Of<Canvas>().Remove(this);
        UiModule.NotifyHierarchyChanged();
    }

    protected override void OnDestroy()
    {
        if (transform is RectTransform rect && rect.OwnCanvas == this) rect.OwnCanvas = null;
    }

    float ComputeScaleFactor(int width, int height)
    {
        var scaler = GetComponent<CanvasScaler>();
        return scaler is { enabled: true } ? scaler.GetScaleFactor(width, height) : 1f;
    }

    /// <summary>The topmost enabled canvas among <paramref name="start"/> and its ancestors: the canvas an element is drawn with.</summary>
    internal static Canvas? RootOf(Transform start)
    {
        Canvas? root = null;
        for (var t = start; t is not null; t = t.parent)
        {
            if (FindEnabledCanvas(t.gameObject) is { } canvas) root = canvas;
        }
        return root;
    }

    static Canvas? FindEnabledCanvas(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { enabled: true, IsDestroyed: false } canvas) return canvas;
        }
        return null;
    }
}
