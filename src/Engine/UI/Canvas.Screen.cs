namespace Coilclash.Engine;

public sealed partial class Canvas
{
    /// <summary>
    /// For a world-space canvas: where its pivot appears on the screen (pixels, y up) through the
    /// main camera, and how many screen pixels one canvas unit covers (<see cref="pixelScale"/> times
    /// the factor of a <see cref="CanvasScaler"/> on this object, if any). The canvas faces the
    /// screen without perspective. False when there is no main camera or the canvas is behind it,
    /// and for screen canvases (their world positions already are screen pixels).
    /// </summary>
    public bool TryGetScreenPlacement(out Vector2 screenPosition, out float scale)
        => TryGetScreenPlacement(null, out screenPosition, out scale);

    /// <summary>As <see cref="TryGetScreenPlacement(out Vector2, out float)"/>, through <paramref name="camera"/> (the main camera when null).</summary>
    public bool TryGetScreenPlacement(Camera? camera, out Vector2 screenPosition, out float scale)
    {
        screenPosition = default;
        scale = 1f;
        if (_renderMode != RenderMode.WorldSpace) return false;
        camera ??= Camera.main;
        if (camera is null) return false;
        Vector3 onScreen = camera.WorldToScreenPoint(transform.position);
        if (onScreen.Z <= 0f) return false;
        screenPosition = new Vector2(onScreen.X, onScreen.Y);
        scale = pixelScale * scaleFactor;
        return true;
    }

    /// <summary>
    /// Writes where the corners of <paramref name="element"/> (an element of this canvas) are drawn
    /// on the screen: bottom left, top left, top right, bottom right, in pixels with y up. False when
    /// this world-space canvas is not on the screen.
    /// </summary>
    public bool TryGetScreenCorners(RectTransform element, Span<Vector2> corners) => TryGetScreenCorners(this, element, corners);

    /// <summary>Screen pixels per local unit of <paramref name="element"/> as drawn with this canvas; 0 when it is not on the screen.</summary>
    public float GetScreenScale(RectTransform element) => ScreenScaleOf(this, element);

    internal static bool TryGetScreenCorners(Canvas? root, RectTransform element, Span<Vector2> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Room for four corners is needed: bottom left, top left, top right, bottom right.", nameof(corners));
        Span<Vector3> world = stackalloc Vector3[4];
        element.GetWorldCorners(world);
        if (root is null || root._renderMode == RenderMode.ScreenSpaceOverlay)
        {
            for (int i = 0; i < 4; i++) corners[i] = new Vector2(world[i].X, world[i].Y);
            return true;
        }
        if (!root.TryGetScreenPlacement(null, out var origin, out float scale)) return false;
        Matrix4x4 worldToCanvas = root.transform.worldToLocalMatrix;
        for (int i = 0; i < 4; i++)
        {
            Vector3 local = Vector3.Transform(world[i], worldToCanvas);
            corners[i] = origin + new Vector2(local.X, local.Y) * scale;
        }
        return true;
    }

    internal static float ScreenScaleOf(Canvas? root, RectTransform element)
    {
        float elementScale = element.lossyScale.Y;
        if (root is null || root._renderMode == RenderMode.ScreenSpaceOverlay) return elementScale;
        if (!root.TryGetScreenPlacement(null, out _, out float scale)) return 0f;
        float canvasScale = root.transform.lossyScale.Y;
        return MathF.Abs(canvasScale) < 1e-12f ? 0f : scale * elementScale / canvasScale;
    }
}
