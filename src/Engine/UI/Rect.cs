namespace Coilclash.Engine;

/// <summary>
/// An axis-aligned rectangle: <see cref="x"/>, <see cref="y"/> is its minimum corner (bottom left,
/// y up). A rectangle transform's <c>rect</c> is in its local space, relative to its pivot.
/// </summary>
public record struct Rect(float x, float y, float width, float height)
{
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public static Rect zero => default;

    /// <summary>The rectangle between two corners.</summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;

    public readonly Vector2 position => new(x, y);
    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => new(x + width, y + height);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Whether the point lies inside: the minimum edges count, the maximum edges do not.</summary>
    public readonly bool Contains(Vector2 point)
        => point.X >= xMin && point.X < xMax && point.Y >= yMin && point.Y < yMax;

    /// <summary>The point at normalised coordinates (0,0 bottom left … 1,1 top right).</summary>
    public readonly Vector2 NormalizedToPoint(Vector2 normalized) => min + size * normalized;
}
