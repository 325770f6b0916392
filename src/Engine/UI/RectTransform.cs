namespace Coilclash.Engine;

/// <summary>
/// The transform of a user-interface element: a rectangle placed in its parent's rectangle by
/// anchors, a pivot, an anchored position and a size. Its world space on a screen canvas is the
/// screen in pixels (origin bottom left, y up). Added with <c>AddComponent&lt;RectTransform&gt;()</c>,
/// which replaces the object's plain transform.
/// </summary>
/// <remarks>
/// The layout values (anchors, pivot, anchored position, size delta) are the truth; the local
/// position and the cached <see cref="rect"/> follow them. A change of a parent's rectangle (a
/// window resize reaches the canvas first) places the children anew with their anchored positions
/// unchanged. Writing <c>position</c> or <c>localPosition</c> moves the element and rewrites its
/// anchored position to match.
/// </remarks>
public sealed partial class RectTransform : Transform
{
    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100f, 100f);

    internal RectTransform() : base(hasLayout: true) { }

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin
    {
        get { RefreshLayout(); return _anchorMin; }
        set { RefreshLayout(); _anchorMin = value; OnLayoutValuesChanged(); }
    }

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax
    {
        get { RefreshLayout(); return _anchorMax; }
        set { RefreshLayout(); _anchorMax = value; OnLayoutValuesChanged(); }
    }

    /// <summary>The point of the rectangle that sits at its position (0,0 bottom left … 1,1 top right).</summary>
    public Vector2 pivot
    {
        get { RefreshLayout(); return _pivot; }
        set { RefreshLayout(); _pivot = value; OnLayoutValuesChanged(); }
    }

    /// <summary>Where the pivot sits relative to the anchor reference point, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get { RefreshLayout(); return _anchoredPosition; }
        set { RefreshLayout(); _anchoredPosition = value; OnLayoutValuesChanged(); }
    }

    /// <summary>The anchored position with the local depth.</summary>
    public Vector3 anchoredPosition3D
    {
        get { RefreshLayout(); return new Vector3(_anchoredPosition, RawLocalPosition.Z); }
        set
        {
            RefreshLayout();
            _anchoredPosition = new Vector2(value.X, value.Y);
            SetRawLocalPosition(RawLocalPosition with { Z = value.Z });
            OnLayoutValuesChanged();
        }
    }

    /// <summary>The size beyond the span between the anchors (the full size when the anchors meet).</summary>
    public Vector2 sizeDelta
    {
        get { RefreshLayout(); return _sizeDelta; }
        set { RefreshLayout(); _sizeDelta = value; OnLayoutValuesChanged(); }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get
        {
            RefreshLayout();
            return _anchoredPosition - _sizeDelta * _pivot;
        }
        set
        {
            RefreshLayout();
            Vector2 offset = value - (_anchoredPosition - _sizeDelta * _pivot);
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            OnLayoutValuesChanged();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get
        {
            RefreshLayout();
            return _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        }
        set
        {
            RefreshLayout();
            Vector2 offset = value - (_anchoredPosition + _sizeDelta * (Vector2.One - _pivot));
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            OnLayoutValuesChanged();
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get { RefreshLayout(); return _rect; }
    }
}
