namespace Coilclash.Engine;

/// <summary>
/// The transform of a user-interface element: a rectangle placed in its parent's rectangle by
/// anchors, a pivot, an anchored position and a size. Its world space on a screen canvas is the
/// screen in pixels (origin bottom left, y up). Added with <c>AddComponent&lt;RectTransform&gt;()</c>,
/// which replaces the object's plain transform.
/// </summary>
public sealed partial class RectTransform : Transform
{
    internal RectTransform() { }
}
