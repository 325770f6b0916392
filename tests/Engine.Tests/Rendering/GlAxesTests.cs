/*
 * Checks GlAxes, which carries the engine's coordinates into GL's mirrored axes and on to clip
 * space. The tests build a clip matrix from a camera through EngineToClip, then use GlAxes.Project
 * to get normalised device coordinates, where the visible range is -1 to 1 on each axis. The
 * results are compared with positions worked out by hand and with Camera.WorldToScreenPoint, so
 * that drawing and screen picking agree.
 */
namespace Coilclash.Engine.Tests.Rendering;

public class GlAxesTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// System.Numerics matrices apply the left factor first, so the last entry scales, then
    /// rotates, then translates. The uneven scale in the second would expose axes that were
    /// swapped.
    /// </summary>
    public static TheoryData<Matrix4x4> WorldMatrices => new()
    {
        Matrix4x4.CreateTranslation(1f, 2f, 3f),
        Matrix4x4.CreateScale(2f, 0.5f, 3f) * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(30f, 45f, 10f)),
        Matrix4x4.CreateScale(1.5f) * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(-70f, 200f, 5f)) * Matrix4x4.CreateTranslation(-4f, 0.5f, 9f),
    };

    [Theory]
    [MemberData(nameof(WorldMatrices))]
    public void A_point_through_the_converted_matrix_Should_land_on_the_mirrored_engine_result(Matrix4x4 world)
    {
        var gl = GlAxes.ToGl(world);
        foreach (var point in new[] { Vector3.Zero, new Vector3(1f, -2f, 0.5f), new Vector3(-3f, 4f, 7f) })
        {
            // The two routes must meet: transform in engine space and then mirror the result, or
            // mirror the point first and send it through the converted matrix.
            var expected = GlAxes.ToGl(Vector3.Transform(point, world));
            var actual = GlAxes.Project(gl, GlAxes.ToGl(point));
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{point}: expected {expected}, got {actual}");
        }
    }

    /// <summary>
    /// Reads the camera's transform, field of view and clip planes once, so a test must set them
    /// before calling this.
    /// </summary>
    static Matrix4x4 EngineToClip(Camera camera, float aspect)
    {
        var t = camera.transform;
        var view = GlAxes.ViewOf(t.position, t.forward, t.up);
        return GlAxes.EngineToClip(view, GlAxes.Perspective(camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane));
    }

    static Camera MakeCamera(Vector3 position, Quaternion rotation)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(position, rotation);
        return camera;
    }

    [Fact]
    public void Right_and_up_in_the_world_Should_be_right_and_up_on_screen_for_a_camera_looking_along_z()
    {
        var clip = EngineToClip(MakeCamera(Vector3.Zero, Quaternion.identity), 16f / 9f);

        var ahead = GlAxes.Project(clip, new Vector3(0f, 0f, 10f));
        var right = GlAxes.Project(clip, new Vector3(2f, 0f, 10f));
        var up = GlAxes.Project(clip, new Vector3(0f, 2f, 10f));

        Assert.Equal(0f, ahead.X, 1e-5f);
        Assert.Equal(0f, ahead.Y, 1e-5f);
        Assert.InRange(ahead.Z, -1f, 1f);
        // The sign is the point here: a mirrored axis left uncorrected would send right to a
        // negative X.
        Assert.True(right.X > 0.1f && MathF.Abs(right.Y) < 1e-5f, $"right went to {right}");
        Assert.True(up.Y > 0.1f && MathF.Abs(up.X) < 1e-5f, $"up went to {up}");
    }

    [Fact]
    public void A_camera_pitched_down_60_degrees_Should_see_the_ground_below_it()
    {
        float height = 20f;
        // At height 20 and a pitch of 60 degrees, the camera must stand 20 / tan 60°, about 11.55,
        // behind the origin to look straight at it.
        float back = height / MathF.Tan(60f * Mathf.Deg2Rad);
        var clip = EngineToClip(MakeCamera(new Vector3(0f, height, -back), Quaternion.Euler(60f, 0f, 0f)), 16f / 9f);

        var lookedAt = GlAxes.Project(clip, Vector3.Zero);
        var further = GlAxes.Project(clip, new Vector3(0f, 0f, 8f));
        var nearer = GlAxes.Project(clip, new Vector3(0f, 0f, -5f));
        var toTheRight = GlAxes.Project(clip, new Vector3(5f, 0f, 0f));

        Assert.Equal(0f, lookedAt.X, 1e-4f);
        Assert.Equal(0f, lookedAt.Y, 1e-4f);
        Assert.InRange(lookedAt.Z, -1f, 1f);
        // Ground further away appears above the centre of the screen and nearer ground below it.
        // The 0.05 margin rules out mere rounding, and the bound of 1 keeps the points in view.
        Assert.InRange(further.Y, 0.05f, 1f);
        Assert.InRange(nearer.Y, -1f, -0.05f);
        Assert.InRange(toTheRight.X, 0.05f, 1f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_GPU_projection_Should_put_points_where_the_camera_says_they_are_on_screen(int width, int height)
    {
        _game.Context.Screen.SetSize(width, height);
        var camera = MakeCamera(new Vector3(3f, 15f, -9f), Quaternion.Euler(55f, -20f, 0f));
        var clip = EngineToClip(camera, width / (float)height);

        foreach (var point in new[] { new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 6f), new Vector3(-6f, 0.5f, -2f) })
        {
            var ndc = GlAxes.Project(clip, point);
            var screen = camera.WorldToScreenPoint(point);
            // Maps -1..1 to pixels, so 0 lands at 640 on a width of 1280. Y is not flipped,
            // because screen points count upwards from the bottom.
            Assert.Equal(screen.X, (ndc.X + 1f) * 0.5f * width, 0.01f);
            Assert.Equal(screen.Y, (ndc.Y + 1f) * 0.5f * height, 0.01f);
        }
    }

    [Fact]
    public void Points_between_the_clip_planes_Should_map_into_the_depth_range_in_order()
    {
        var camera = MakeCamera(Vector3.Zero, Quaternion.identity);
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 200f;
        var clip = EngineToClip(camera, 1f);

        Assert.Equal(-1f, GlAxes.Project(clip, new Vector3(0f, 0f, 0.5f)).Z, 1e-4f);
        Assert.Equal(1f, GlAxes.Project(clip, new Vector3(0f, 0f, 200f)).Z, 1e-3f);
        // Depth is not linear: with these planes, 10 maps to about 0.905 and 20 to about 0.955, so
        // only the order is compared.
        Assert.True(GlAxes.Project(clip, new Vector3(0f, 0f, 10f)).Z < GlAxes.Project(clip, new Vector3(0f, 0f, 20f)).Z);
    }
}
