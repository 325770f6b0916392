/*
 * Makes Footprint values for the shape tests without going through colliders or a game. Measures
 * that a kind does not use are left at zero.
 */
namespace Coilclash.Engine.Tests.Colliders;

/// <summary>Builds ground-plane outlines directly, for the shape tests; angles in degrees, counter-clockwise from plane x.</summary>
static class Outlines
{
    public static Footprint Circle(float x, float y, float radius)
        => new() { Kind = FootprintKind.Circle, Center = new Vector2(x, y), Axis = Vector2.UnitX, Radius = radius };

    public static Footprint Box(float x, float y, float halfLength, float halfWidth, float degrees = 0f)
        => new() { Kind = FootprintKind.Box, Center = new Vector2(x, y), Axis = Heading(degrees), HalfLength = halfLength, HalfWidth = halfWidth };

    /// <summary>
    /// The half length covers only the straight core, and the radius is added beyond it: half
    /// length 2 with radius 0.5 reaches 2.5 from the centre.
    /// </summary>
    public static Footprint Capsule(float x, float y, float halfLength, float radius, float degrees = 0f)
        => new() { Kind = FootprintKind.Capsule, Center = new Vector2(x, y), Axis = Heading(degrees), HalfLength = halfLength, Radius = radius };

    /// <summary>
    /// The result has length 1, as an axis needs; at 90° rounding leaves x a hair off zero.
    /// </summary>
    static Vector2 Heading(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
