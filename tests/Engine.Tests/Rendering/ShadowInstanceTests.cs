/*
 * Checks how ShadowInstance flattens a shape's world matrix and half extents into an elliptical
 * shadow on the ground. Project requires a shadow and returns it, and Reach measures the ellipse
 * along a ground direction, so tests can compare sizes without depending on how its two axes are
 * chosen.
 */
namespace Coilclash.Engine.Tests.Rendering;

public class ShadowInstanceTests
{
    static readonly Vector3 _round = new(0.5f, 1f, 0.5f);

    static ShadowInstance Project(Matrix4x4 world, Vector3 halfExtents)
    {
        Assert.True(ShadowInstance.TryProject(world, halfExtents, out var shadow, out _));
        return shadow;
    }

    /// <summary>How far the shadow reaches from its centre along a unit ground direction (x, z).</summary>
    static float Reach(ShadowInstance shadow, float x, float z)
    {
        // Disc points (u, v) land at u·(Axes.X, Axes.Y) + v·(Axes.Z, Axes.W); the farthest along d is |(a·d, b·d)|.
        float alongU = shadow.Axes.X * x + shadow.Axes.Y * z;
        float alongV = shadow.Axes.Z * x + shadow.Axes.W * z;
        return MathF.Sqrt(alongU * alongU + alongV * alongV);
    }

    [Fact]
    public void A_sphere_Should_cast_a_round_shadow_of_its_size_right_under_it()
    {
        // Half extents of 0.5 scaled by 2 give a radius of 1, and at y = 1 the sphere just touches
        // the ground, so its shadow has full strength, the 1 in Center.W.
        var shadow = Project(Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(3f, 1f, 4f), new Vector3(0.5f));

        Assert.Equal(new Vector4(3f, ShadowInstance.GroundHeight, 4f, 1f), shadow.Center);
        foreach (var (x, z) in new[] { (1f, 0f), (0f, 1f), (0.6f, 0.8f) })
            Assert.Equal(1f * ShadowInstance.Spread, Reach(shadow, x, z), 1e-4f);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]     // lying along x
    [InlineData(90f, 0f, 1f)]    // turned a quarter: along z
    [InlineData(45f, -0.7071f, 0.7071f)]
    public void A_capsule_lying_down_Should_cast_a_long_shadow_along_its_axis(float turn, float axisX, float axisZ)
    {
        // The 90 degree roll lays the capsule's long y axis along x, and the turn then swings it
        // about the vertical. At 45 degrees it lies along (-0.7071, 0.7071); the sign is
        // irrelevant, as an ellipse reaches equally far both ways.
        var world = Matrix4x4.CreateFromQuaternion(Quaternion.Euler(0f, turn, 90f)) * Matrix4x4.CreateTranslation(0f, 0.5f, 0f);
        var shadow = Project(world, _round);

        Assert.Equal(1f * ShadowInstance.Spread, Reach(shadow, axisX, axisZ), 1e-3f);
        // (-axisZ, axisX) is the ground direction at right angles to the axis, where the half
        // width of 0.5 counts instead of the half length of 1.
        Assert.Equal(0.5f * ShadowInstance.Spread, Reach(shadow, -axisZ, axisX), 1e-3f);
    }

    [Fact]
    public void Shadows_Should_fade_as_the_shape_rises_and_vanish_high_up_or_under_the_ground()
    {
        var cube = new Vector3(0.5f);
        // The added 0.5 is the cube's half height: fading goes by the height of the underside,
        // which is then half of FadeHeight.
        float halfway = ShadowInstance.FadeHeight / 2f + 0.5f;

        Assert.Equal(0.5f, Project(Matrix4x4.CreateTranslation(0f, halfway, 0f), cube).Center.W, 1e-4f);
        Assert.False(ShadowInstance.TryProject(Matrix4x4.CreateTranslation(0f, ShadowInstance.FadeHeight + 1f, 0f), cube, out _, out _));
        Assert.False(ShadowInstance.TryProject(Matrix4x4.CreateTranslation(0f, 0f, 0f), cube, out _, out _));
        // A shape scaled to nothing has no size to cast. Scaling comes before the translation, so
        // it still sits at y = 1 and is refused for its size, not its height.
        Assert.False(ShadowInstance.TryProject(Matrix4x4.CreateScale(0f) * Matrix4x4.CreateTranslation(0f, 1f, 0f), cube, out _, out _));
    }
}
