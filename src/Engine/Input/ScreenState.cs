namespace Coilclash.Engine;

/// <summary>The size of the drawing surface in pixels, as the host reports it.</summary>
public sealed class ScreenState
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public float Dpi { get; set; } = 96f;

    public void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
