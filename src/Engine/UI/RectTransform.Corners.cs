namespace Coilclash.Engine;

public sealed partial class RectTransform
{
    /// <summary>Writes the four corners in local space: bottom left, top left, top right, bottom right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        CheckCornerSpan(corners.Length);
        Rect r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>
    /// Writes the four corners in world space: bottom left, top left, top right, bottom right (before
    /// any rotation). On a screen canvas these are screen pixels.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        Matrix4x4 localToWorld = localToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], localToWorld);
    }

    /// <summary>
    /// Writes the four corners where they are drawn on the screen, in pixels (y up; bottom left, top
    /// left, top right, bottom right). False when the element's canvas is not on the screen (a label
    /// behind the camera, or no camera).
    /// </summary>
    public bool TryGetScreenCorners(Span<Vector2> corners) => Canvas.TryGetScreenCorners(Canvas.RootOf(this), this, corners);

    /// <summary>Screen pixels per local unit of this element: what its font size is multiplied by when drawn.</summary>
    public float GetScreenScale() => Canvas.ScreenScaleOf(Canvas.RootOf(this), this);

    static void CheckCornerSpan(int length)
    {
        if (length < 4)
            throw new ArgumentException("Room for four corners is needed: bottom left, top left, top right, bottom right.", "corners");
    }
}
