namespace Coilclash.Engine;

public sealed partial class Canvas
{
    /// <summary>
    /// Makes <paramref name="go"/> a screen canvas drawn at <paramref name="sortingOrder"/>, laid out
    /// for <paramref name="referenceResolution"/> and scaled with the window (width and height
    /// weighed alike); with <paramref name="takesPointer"/> its graphics can be hit by the pointer.
    /// </summary>
    public static Canvas AddScreenCanvas(GameObject go, int sortingOrder, Vector2 referenceResolution, bool takesPointer = true)
    {
        ArgumentNullException.ThrowIfNull(go);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = referenceResolution;
        scaler.matchWidthOrHeight = 0.5f;
        if (takesPointer) go.AddComponent<GraphicRaycaster>();
        return canvas;
    }
}
