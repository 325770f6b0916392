/*
 * Casts rays at single outlines in the ground plane, with no scene or running game, and checks
 * whether, where and with what normal each is entered. Each row of Cases is one run of the single
 * test below, and its name becomes the failure message.
 */
using static Coilclash.Engine.Tests.Colliders.Outlines;

namespace Coilclash.Engine.Tests.Colliders;

public sealed class FootprintRayTests
{
    /// <summary>
    /// The grazed circle shows how the numbers arise: the track passes 0.6 from the centre, half
    /// the chord is √(1 - 0.36) = 0.8, so the ray enters at 5 - 0.8 = 4.2 with normal (-0.8, -0.6).
    /// Since s counts track vectors, a track of length 0.5 needs 8 of them to cover 4 units.
    /// </summary>
    public static TheoryData<string, object, Vector2, Vector2, float, float?, Vector2> Cases => new()
    {
        // name, outline (boxed: the outline type is the engine's own), origin, track, reach, expected s (null: no hit), expected normal
        { "circle ahead", Circle(5f, 0f, 1f), Vector2.Zero, Vector2.UnitX, 100f, 4f, -Vector2.UnitX },
        { "slow track: s in track units", Circle(5f, 0f, 1f), Vector2.Zero, new Vector2(0.5f, 0f), 100f, 8f, -Vector2.UnitX },
        { "circle grazed off centre", Circle(5f, 0.6f, 1f), Vector2.Zero, Vector2.UnitX, 100f, 4.2f, new Vector2(-0.8f, -0.6f) },
        { "circle beside the track", Circle(5f, 1.1f, 1f), Vector2.Zero, Vector2.UnitX, 100f, null, default },
        { "circle behind", Circle(-5f, 0f, 1f), Vector2.Zero, Vector2.UnitX, 100f, null, default },
        { "circle out of reach", Circle(5f, 0f, 1f), Vector2.Zero, Vector2.UnitX, 3.9f, null, default },
        { "box face", Box(5f, 0f, 1f, 2f), Vector2.Zero, Vector2.UnitX, 100f, 4f, -Vector2.UnitX },
        { "box from above", Box(0f, 5f, 1f, 2f), new Vector2(0.5f, 0f), Vector2.UnitY, 100f, 3f, -Vector2.UnitY },
        { "box passed by", Box(5f, 0f, 1f, 2f), new Vector2(0f, 2.5f), Vector2.UnitX, 100f, null, default },
        { "capsule side", Capsule(0f, 5f, 2f, 0.5f), new Vector2(1f, 0f), Vector2.UnitY, 100f, 4.5f, -Vector2.UnitY },
        { "capsule cap along its axis", Capsule(0f, 5f, 2f, 0.5f), new Vector2(-5f, 5f), Vector2.UnitX, 100f, 2.5f, -Vector2.UnitX },
        { "capsule cap off its axis", Capsule(0f, 0f, 2f, 1f), new Vector2(-5f, 0.6f), Vector2.UnitX, 100f, 2.2f, new Vector2(-0.8f, 0.6f) },
        { "capsule passed by", Capsule(0f, 5f, 2f, 0.5f), new Vector2(2.6f, 0f), Vector2.UnitY, 100f, null, default },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Finds_where_a_ray_first_enters_an_outline(string name, object shape, Vector2 origin, Vector2 track, float reach, float? expected, Vector2 normal)
    {
        bool hit = FootprintRay.Cast((Footprint)shape, origin, track, reach, out float s, out var actualNormal);

        Assert.True(expected.HasValue == hit, name);
        // A row without a hit ends here, as its normal is only a filler.
        if (expected is not { } distance) return;
        Assert.Equal(distance, s, 3);
        // The normal comes from float arithmetic, so it may be off by a thousandth.
        Assert.True(Vector2.Distance(normal, actualNormal) < 1e-3f, $"{name}: normal {actualNormal}, expected {normal}");
    }
}
