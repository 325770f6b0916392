namespace Coilclash.Engine;

public sealed partial class RectTransform
{
    // The rectangle as of the last layout pass, and the parent it was laid out in: a different
    // parent (a copy placed somewhere, a move) means the layout has to be done again.
    Rect _rect;
    bool _layoutValid;
    Transform? _layoutParent;
    bool _refreshing;

    /// <summary>The canvas on this object, if any; a screen canvas at the root of its tree drives this rectangle.</summary>
    internal Canvas? OwnCanvas { get; set; }

    /// <summary>True for the rectangle of a screen canvas at the root of its tree: the window decides its place, scale and size.</summary>
    internal bool IsDrivenByCanvas
        => OwnCanvas is { IsDestroyed: false } canvas && canvas.renderMode == RenderMode.ScreenSpaceOverlay && parent is not RectTransform;

    /// <summary>False when the rectangle was never laid out, or was laid out under another parent.</summary>
    internal bool IsLaidOutInCurrentParent => _layoutValid && ReferenceEquals(_layoutParent, parent);

    /// <summary>
    /// Brings the layout up to date before anything reads it: the ancestors first (the canvas at the
    /// top notices a new window size), then this rectangle if it was moved to another parent.
    /// </summary>
    internal override void RefreshLayout()
    {
        if (_refreshing) return;
        _refreshing = true;
        try
        {
            if (parent is RectTransform parentRect) parentRect.RefreshLayout();
            else OwnCanvas?.EnsureDriven(this);
            if (!IsLaidOutInCurrentParent) UpdateLayout();
        }
        finally
        {
            _refreshing = false;
        }
    }

    void OnLayoutValuesChanged()
    {
        if (IsDrivenByCanvas) OwnCanvas!.InvalidateDriven();
        UpdateLayout();
    }

    /// <summary>Places this rectangle in its parent's from the layout values; the children follow when the rectangle changed.</summary>
    void UpdateLayout()
    {
        Rect parentRect = ParentRect();
        _layoutParent = parent;
        Vector2 size = (_anchorMax - _anchorMin) * parentRect.size + _sizeDelta;
        var newRect = new Rect(-_pivot * size, size);
        SetRawLocalPosition(new Vector3(AnchorReference(parentRect) + _anchoredPosition, RawLocalPosition.Z));
        if (_layoutValid && newRect == _rect) return;
        _rect = newRect;
        _layoutValid = true;
        var children = Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child) child.UpdateLayout();
        }
    }

    /// <summary>The parent's rectangle in its local space; a parent without one counts as a point at its origin.</summary>
    Rect ParentRect() => parent is RectTransform parentRect ? parentRect._rect : default;

    /// <summary>The point between the anchors, lerped by the pivot, in the parent's local space.</summary>
    Vector2 AnchorReference(Rect parentRect)
    {
        Vector2 anchorMinPoint = parentRect.min + _anchorMin * parentRect.size;
        return anchorMinPoint + (_anchorMax - _anchorMin) * parentRect.size * _pivot;
    }

    /// <summary>A moved element keeps its new place: the anchored position is rewritten to match it.</summary>
    internal override void AssignLocalPosition(Vector3 value)
    {
        RefreshLayout();
        base.AssignLocalPosition(value);
        _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(ParentRect());
        if (IsDrivenByCanvas) OwnCanvas!.InvalidateDriven();
    }

    internal override void OnParentChanged(bool positionStays)
    {
        if (parent is RectTransform parentRect) parentRect.RefreshLayout();
        if (positionStays)
        {
            Vector3 local = RawLocalPosition;
            _anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference(ParentRect());
        }
        UpdateLayout();
        UiModule.NotifyHierarchyChanged();
    }

    /// <summary>
    /// Makes this the rectangle of a screen canvas: centred on the window, upright, scaled by the
    /// scale factor, as large as the window in scaled units. Whatever parent it has is compensated for.
    /// </summary>
    internal void DriveAsCanvasRoot(Vector2 screenSize, float scaleFactor)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.Zero;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = screenSize / scaleFactor;
        var center = new Vector3(screenSize * 0.5f, 0f);
        Vector3 local = center;
        Vector3 parentScale = Vector3.One;
        Quaternion rotation = Quaternion.Identity;
        if (parent is { } plainParent)
        {
            local = plainParent.InverseTransformPoint(center);
            parentScale = plainParent.lossyScale;
            rotation = Quaternion.Inverse(plainParent.rotation);
        }
        if (localRotation != rotation) localRotation = rotation;
        SetRawLocalScale(new Vector3(Divide(scaleFactor, parentScale.X), Divide(scaleFactor, parentScale.Y), Divide(scaleFactor, parentScale.Z)));
        _anchoredPosition = new Vector2(local.X, local.Y);
        SetRawLocalPosition(local);
        UpdateLayout();
    }

    static float Divide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;

    internal override void CopyEngineStateFrom(Component original)
    {
        base.CopyEngineStateFrom(original);
        if (original is not RectTransform source) return;
        _anchorMin = source._anchorMin;
        _anchorMax = source._anchorMax;
        _pivot = source._pivot;
        _anchoredPosition = source._anchoredPosition;
        _sizeDelta = source._sizeDelta;
        // Laid out again where the copy ends up; its canvas, if any, introduces itself.
        _layoutValid = false;
        _layoutParent = null;
    }
}
