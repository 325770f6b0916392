/*
 * Checks Where, which returns a vector with only the components passed as arguments replaced, on
 * Vector3, Vector2 and a nullable Vector3. A null or omitted argument keeps the old component, so
 * 0 counts as a real replacement value.
 */
namespace Coilclash.Game.Tests.bridge.utils;

public class VectorExtensionsTests
{
    static readonly Vector3 _original = new(1f, 2f, 3f);

    [Theory]
    [InlineData(null, null, null, 1f, 2f, 3f)]
    [InlineData(null, 0f, null, 1f, 0f, 3f)]
    [InlineData(9f, null, null, 9f, 2f, 3f)]
    [InlineData(null, null, -4f, 1f, 2f, -4f)]
    [InlineData(7f, 8f, 9f, 7f, 8f, 9f)]
    public void Where_Should_replace_only_the_components_given(float? x, float? y, float? z, float ex, float ey, float ez)
        => Assert.Equal(new Vector3(ex, ey, ez), _original.Where(x, y, z));

    [Fact]
    public void Where_with_named_arguments_Should_read_as_the_game_writes_it()
    {
        Assert.Equal(new Vector3(1f, 0f, 3f), _original.Where(y: 0f));
        Assert.Equal(new Vector2(1f, 5f), new Vector2(1f, 2f).Where(y: 5f));
        Assert.Equal(new Vector2(-1f, 2f), new Vector2(1f, 2f).Where(x: -1f));
        Assert.Equal(new Vector2(1f, 2f), new Vector2(1f, 2f).Where());
    }

    [Fact]
    public void Where_on_a_missing_vector_Should_start_from_zero()
    {
        Vector3? missing = null;
        Vector3? present = _original;

        // Without a vector the components not named come out as zero, giving (0, 5, 0); with one
        // present they come from it, giving (1, 5, 3).
        Assert.Equal(new Vector3(0f, 5f, 0f), missing.Where(y: 5f));
        Assert.Equal(Vector3.Zero, missing.Where());
        Assert.Equal(new Vector3(1f, 5f, 3f), present.Where(y: 5f));
    }

    [Fact]
    public void The_engine_vector_vocabulary_Should_stay_usable_beside_it()
    {
        // forward * 2 is (0, 0, 2) and up.Y is 1, so the point is (0, 1, 2) and its length is the
        // square root of 0 + 1 + 4.
        var point = (Vector3.forward * 2f).Where(y: Vector3.up.Y);

        Assert.Equal(new Vector3(0f, 1f, 2f), point);
        Assert.Equal(MathF.Sqrt(5f), point.magnitude, 5);
    }
}
