namespace Modules.DesktopControls;

// The minimap's place among the rectangles already taken (the ad views' places and the top
// blocks): the bottom left corner, standing on whatever lies under it there (a banner as wide as a
// narrow window) and shrunk to pass under whatever is over it (the MREC in a low window). Where
// that would leave it small (a window so low that the MREC fills most of its height), it stands
// beside the view instead if it is larger there, still as low as it can and in the left half.
public sealed partial class HudLayout
{
    /// <summary>The most of the window's height the minimap takes.</summary>
    public const float MinimapShareOfHeight = 0.3f;

    /// <summary>Below this share of its size in the corner, the minimap rather stands beside the view over it, if it is larger there.</summary>
    public const float LeastMinimapShare = 0.6f;

    void PlaceMinimap(RectTransform? minimap, float height, float halfW, float halfH)
    {
        if (minimap is null) return;
        float diameter = SizeOf(minimap).Y;
        float wanted = MathF.Min(diameter, height * MinimapShareOfHeight);
        var best = InColumn(-halfW + Margin, wanted, halfH);
        for (int i = 0, count = _taken.Count; i < count && best.width < wanted * LeastMinimapShare; i++)
        {
            var beside = InColumn(_taken[i].xMax + Gap, wanted, halfH);
            if (beside.width > best.width + 0.5f && beside.xMin > -halfW && beside.xMax <= 0f) best = beside;
        }
        Place(minimap, best.center, diameter > 0f ? best.width / diameter : 1f);
    }

    // The largest square up to wanted with its left side at left, as low as it can stand: it climbs
    // over what it runs into below its middle and shrinks under what it runs into above. Empty
    // where nothing of it fits.
    Rect InColumn(float left, float wanted, float halfH)
    {
        float bottom = -halfH + Margin, side = wanted;
        for (int step = 0; step <= _taken.Count && side > 0f; step++)
        {
            var square = new Rect(left, bottom, side, side);
            if (Hit(square) is not { } other) return square;
            if (other.center.Y < square.center.Y) bottom = other.yMax + Gap;
            else side = other.yMin - Gap - bottom;
            side = MathF.Min(side, halfH - Margin - bottom);
        }
        return new Rect(left, bottom, 0f, 0f);
    }

    // The height a block between left and right must stand above: over the minimap or an ad view
    // below the middle of the window that it would run into, or else at the bottom edge.
    float FloorUnder(float left, float right, float bottomEdge)
    {
        float floor = bottomEdge;
        foreach (var taken in _taken)
        {
            if (taken.center.Y < 0f && taken.xMin < right + Gap && left < taken.xMax + Gap) floor = MathF.Max(floor, taken.yMax + Gap);
        }
        return floor;
    }
}
