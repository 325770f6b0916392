using System.Globalization;

namespace Modules.Coilclash.Data;

/// <summary>
/// A pair of ints (a range of whole seconds, a grid size). Public fields rather than properties, so
/// that configuration files fill it like any other saved struct.
/// </summary>
public record struct Vector2Int(int x, int y)
{
    public int x = x;
    public int y = y;

    public static Vector2Int zero => default;
    public static Vector2Int one => new(1, 1);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y})");
}
