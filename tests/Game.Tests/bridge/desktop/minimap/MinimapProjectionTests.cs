using Modules.DesktopControls;

namespace Coilclash.Game.Tests.bridge.desktop.minimap;

/// <summary>World positions on the round map, for the arena sizes the levels use.</summary>
public class MinimapProjectionTests
{
    const float Ring = 77f;
    const float Limit = 72f;

    // The wall ring's radius for a level of size L.
    static float Arena(int size) => size * Modules.Coilclash.Data.GameConstants.WALL_SPAWN_RADIUS;

    public static TheoryData<int, float, float, float, float> Points => new()
    {
        // size, world x, world z, map x, map y
        { 1, 0f, 0f, 0f, 0f },
        { 1, 37.25f, 0f, 38.5f, 0f },          // half way to the wall, to the right
        { 2, 0f, 74.5f, 0f, 38.5f },           // world z is up on the map, as the camera looks
        { 3, -111.75f, -111.75f, -38.5f, -38.5f },
        { 2, 100f, -50f, 100f * Ring / 149f, -50f * Ring / 149f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_point_Should_land_where_it_lies_against_the_wall_ring_for_every_arena_size(int size, float x, float z, float mapX, float mapY)
    {
        var point = MinimapProjection.ToMap(new Vector3(x, 5f, z), Arena(size), Ring, Limit);
        Assert.Equal(mapX, point.X, 3);
        Assert.Equal(mapY, point.Y, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_player_at_the_wall_Should_stay_on_the_map_in_its_own_direction(int size)
    {
        float arena = Arena(size);
        foreach (float degrees in (float[])[0f, 37f, 90f, 181f, 300f])
        {
            var direction = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
            // Just inside the wall the dot stands near the ring; pressed into it, or past it, it is held on the edge.
            foreach (float distance in (float[])[arena - 1.5f, arena, arena + 30f])
            {
                var point = MinimapProjection.ToMap(new Vector3(direction.X * distance, 0f, direction.Y * distance), arena, Ring, Limit);
                Assert.InRange(point.Length(), MathF.Min(Limit, (arena - 1.5f) * Ring / arena) - 0.01f, Limit + 0.01f);
                Assert.Equal(1f, Vector2.Dot(Vector2.Normalize(point), direction), 3);
            }
        }
    }

    [Fact]
    public void A_map_without_an_arena_or_a_position_without_a_number_Should_put_the_dot_in_the_middle()
    {
        Assert.Equal(Vector2.Zero, MinimapProjection.ToMap(new Vector3(10f, 0f, 10f), 0f, Ring, Limit));
        Assert.Equal(Vector2.Zero, MinimapProjection.ToMap(new Vector3(float.NaN, 0f, 10f), 74.5f, Ring, Limit));
    }

    [Fact]
    public void A_longer_dragon_Should_have_a_larger_dot_up_to_the_largest()
    {
        float[] sizes = [.. new[] { 0, 4, 10, 30, 100, 10_000 }.Select(length => MinimapProjection.DotDiameter(length, 6f, 20f, 1.7f))];
        Assert.Equal(6f, sizes[0]);
        Assert.True(sizes.Zip(sizes.Skip(1)).All(pair => pair.First < pair.Second || pair.Second == 20f), string.Join(", ", sizes));
        Assert.Equal(20f, sizes[^1]);
        Assert.True(sizes[3] > sizes[1] * 1.4f, "a dragon of 30 stands out from a new one");
    }
}
