namespace Coilclash.Engine;

/// <summary>Conversions between screen points and the rectangles of user-interface elements.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// Where <paramref name="screenPoint"/> (pixels, y up) falls in the plane of
    /// <paramref name="rect"/>, in its local units relative to its pivot. On a screen canvas the
    /// camera is not used (pass null); on a world-space canvas the point is read as the canvas is
    /// drawn, through <paramref name="camera"/> or the main camera. False when the point cannot fall
    /// on the rectangle's plane (it is edge-on, collapsed, or its canvas is not on the screen).
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return ScreenPointToLocal(Canvas.RootOf(rect), rect, screenPoint, camera, out localPoint);
    }

    /// <summary>Whether <paramref name="screenPoint"/> lies inside <paramref name="rect"/> as it is drawn.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.rect.Contains(local);

    static bool ScreenPointToLocal(Canvas? root, RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        // A ray through the screen point along the axis the canvas is seen along: world +z on a
        // screen canvas, the canvas's own +z for a world-space one (it is drawn facing the screen).
        Vector3 origin;
        Vector3 direction;
        if (root is { renderMode: RenderMode.WorldSpace })
        {
            if (!root.TryGetScreenPlacement(camera, out var placement, out float scale) || scale == 0f) return false;
            Vector2 onCanvas = (screenPoint - placement) / scale;
            Matrix4x4 canvasToWorld = root.transform.localToWorldMatrix;
            origin = Vector3.Transform(new Vector3(onCanvas, 0f), canvasToWorld);
            direction = Vector3.TransformNormal(Vector3.UnitZ, canvasToWorld);
        }
        else
        {
            origin = new Vector3(screenPoint, 0f);
            direction = Vector3.UnitZ;
        }

        if (!Matrix4x4.Invert(rect.localToWorldMatrix, out var worldToLocal)) return false;
        Vector3 localOrigin = Vector3.Transform(origin, worldToLocal);
        Vector3 localDirection = Vector3.TransformNormal(direction, worldToLocal);
        if (MathF.Abs(localDirection.Z) < 1e-5f * localDirection.Length()) return false; // seen edge-on
        float along = -localOrigin.Z / localDirection.Z;
        Vector3 hit = localOrigin + localDirection * along;
        localPoint = new Vector2(hit.X, hit.Y);
        return true;
    }
}
