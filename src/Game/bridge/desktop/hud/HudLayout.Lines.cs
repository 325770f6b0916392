namespace Modules.DesktopControls;

// The lines over the arena (the praise, the death line, the kill line) among the rectangles taken.
// A line looks for room on a few rows: the one it would like, and those just above and just below
// each rectangle taken. On each row the free stretches of the middle band are what the rectangles
// leave; the line takes the stretch that keeps it closest to its row, widest and nearest the middle.
// It may narrow, but not below a share of its width at which its words would no longer fit.
public sealed partial class HudLayout
{
    /// <summary>The least share of its width a line over the arena is narrowed to.</summary>
    public const float LeastLineShare = 0.6f;

    // What a row away, a width given up and a step from the middle weigh against each other:
    // narrowing by a tenth weighs as much as moving by thirty units.
    const float RowWeight = 1f / 100f;
    const float NarrowWeight = 3f;
    const float OffCentreWeight = 1f / 1000f;

    // The free stretches of a row, reused.
    readonly List<(float From, float To)> _free = new();

    /// <summary>
    /// Places a line over the arena at <paramref name="wantedY"/> from the middle, or on the row and
    /// in the stretch that come closest (<see cref="LeastLineShare"/>), between
    /// <paramref name="ceiling"/> and <paramref name="floor"/> and within the middle band. Where no
    /// row has room for that, the line takes the widest stretch there is.
    /// </summary>
    void PlaceLine(RectTransform? block, float preferredWidth, float wantedY, float ceiling, float floor, float middleWidth, bool upwards)
    {
        if (block is null) return;
        float width = MathF.Min(preferredWidth, middleWidth);
        float height = SizeOf(block).Y;
        float half = height * 0.5f;
        float low = floor + half, high = MathF.Max(low, ceiling - half);
        float wanted = Math.Clamp(wantedY, low, high);

        var best = new LineSpot(0f, wanted, width, float.PositiveInfinity);
        var widest = new LineSpot(0f, wanted, 0f, float.PositiveInfinity);
        Consider(wanted);
        for (int i = 0, count = _taken.Count; i < count; i++)
        {
            Consider(_taken[i].yMax + Gap + half);
            Consider(_taken[i].yMin - Gap - half);
        }
        var spot = float.IsFinite(best.Cost) ? best : float.IsFinite(widest.Cost) ? widest : new LineSpot(0f, wanted, width, 0f);
        if (block.sizeDelta.X != spot.Width) block.sizeDelta = new Vector2(spot.Width, height);
        Place(block, new Vector2(spot.X, spot.Y), 1f);
        Take(block);

        void Consider(float y)
        {
            if (y < low - 0.5f || y > high + 0.5f) return;
            FreeStretches(y, half, middleWidth * 0.5f);
            float least = width * LeastLineShare;
            // A row on the side the line leans to (up for the praise, down for the others) comes first among equals.
            float side = (y > wanted) == upwards ? 0f : 0.05f;
            foreach (var (from, to) in _free)
            {
                float room = to - from;
                float fitted = MathF.Min(width, room);
                float leftmost = from + fitted * 0.5f;
                float x = Math.Clamp(0f, leftmost, MathF.Max(leftmost, to - fitted * 0.5f));
                float cost = MathF.Abs(y - wanted) * RowWeight + side + (width - fitted) / MathF.Max(width, 1f) * NarrowWeight + MathF.Abs(x) * OffCentreWeight;
                if (fitted >= least - 0.5f && cost < best.Cost) best = new LineSpot(x, y, fitted, cost);
                if (fitted > widest.Width + 0.5f || (fitted >= widest.Width - 0.5f && cost < widest.Cost)) widest = new LineSpot(x, y, fitted, cost);
            }
        }
    }

    // The stretches of the band from -halfBand to halfBand left free, at the height of a line
    // centred on y, by the rectangles taken (each with the gap around it); into _free.
    void FreeStretches(float y, float half, float halfBand)
    {
        _free.Clear();
        float start = -halfBand;
        // The rectangles in the row, from left to right; few enough to pick the next leftmost each time.
        while (start < halfBand)
        {
            float nextFrom = halfBand, nextTo = halfBand;
            foreach (var taken in _taken)
            {
                if (taken.yMin >= y + half + Gap - 0.5f || taken.yMax <= y - half - Gap + 0.5f) continue;
                float from = taken.xMin - Gap, to = taken.xMax + Gap;
                if (to <= start || taken.width <= 0f) continue;
                if (from < nextFrom || (from <= nextFrom && to > nextTo)) (nextFrom, nextTo) = (from, to);
            }
            if (nextFrom > start) _free.Add((start, MathF.Min(nextFrom, halfBand)));
            start = MathF.Max(start, nextTo);
        }
    }

    readonly record struct LineSpot(float X, float Y, float Width, float Cost);
}
