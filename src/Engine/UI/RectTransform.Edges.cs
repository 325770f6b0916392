namespace Coilclash.Engine;

public sealed partial class RectTransform
{
    /// <summary>An axis of a rectangle.</summary>
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    /// <summary>An edge of the parent's rectangle.</summary>
    public enum Edge
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta takes up the difference).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        RefreshLayout();
        int i = (int)axis;
        float parentSize = Along(ParentRect().size, i);
        float anchorSpan = Along(_anchorMax, i) - Along(_anchorMin, i);
        _sizeDelta = With(_sizeDelta, i, size - parentSize * anchorSpan);
        OnLayoutValuesChanged();
    }

    /// <summary>Anchors the rectangle to one edge of its parent, <paramref name="inset"/> from it, with a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        RefreshLayout();
        int i = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool fromEnd = edge is Edge.Top or Edge.Right;
        float anchor = fromEnd ? 1f : 0f;
        _anchorMin = With(_anchorMin, i, anchor);
        _anchorMax = With(_anchorMax, i, anchor);
        _sizeDelta = With(_sizeDelta, i, size);
        float pivot = Along(_pivot, i);
        float position = fromEnd ? -inset - size * (1f - pivot) : inset + size * pivot;
        _anchoredPosition = With(_anchoredPosition, i, position);
        OnLayoutValuesChanged();
    }

    static float Along(Vector2 v, int i) => i == 0 ? v.X : v.Y;

    static Vector2 With(Vector2 v, int i, float value) => i == 0 ? v with { X = value } : v with { Y = value };
}
