namespace Coilclash.Engine;

/// <summary>
/// The size of a banner or medium rectangle and how far it keeps from the window edge its position
/// names, in pixels of the 1280×720 reference window (the view scales with the window as the game's
/// screens do). Offsets point inwards: from the left edge to the right, from the bottom edge up.
/// </summary>
[Serializable]
public sealed class AdViewLayout
{
    public float Width;
    public float Height;
    public float OffsetX;
    public float OffsetY;

    public AdViewLayout() { }

    public AdViewLayout(float width, float height, float offsetX = 0f, float offsetY = 0f)
    {
        Width = width;
        Height = height;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    internal void Check(ConfigProblems problems, string path)
    {
        if (!(Width > 0f) || float.IsInfinity(Width)) problems.Add(path + ".Width", $"expected more than 0 pixels, got {Width}");
        if (!(Height > 0f) || float.IsInfinity(Height)) problems.Add(path + ".Height", $"expected more than 0 pixels, got {Height}");
        if (!float.IsFinite(OffsetX)) problems.Add(path + ".OffsetX", $"expected a number of pixels, got {OffsetX}");
        if (!float.IsFinite(OffsetY)) problems.Add(path + ".OffsetY", $"expected a number of pixels, got {OffsetY}");
    }
}
