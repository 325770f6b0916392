namespace Coilclash.Engine.Tests.Rendering;

public class ViewFrustumTests
{
    // A camera at the origin looking along +z: 60° high, 16:9, planes at 0.3 and 100. At z = 10 the
    // view reaches 10.26 to each side and 5.77 up and down.
    static readonly ViewFrustum _view = new(Matrix4x4.Identity, 60f, 16f / 9f, 0.3f, 100f, 720f);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]     // behind
    [InlineData(0f, 0f, -0.5f, 1f, true)]    // reaches past the near plane
    [InlineData(11.1f, 0f, 10f, 1f, true)]   // sticks into the side
    [InlineData(12.5f, 0f, 10f, 1f, false)]
    [InlineData(-12.5f, 0f, 10f, 1f, false)]
    [InlineData(0f, 6.5f, 10f, 1f, true)]
    [InlineData(0f, -7f, 10f, 1f, false)]
    [InlineData(0f, 0f, 100.4f, 0.5f, true)]
    [InlineData(0f, 0f, 101f, 0.5f, false)]  // beyond the far plane
    public void Spheres_Should_be_kept_when_any_part_may_be_seen(float x, float y, float z, float radius, bool seen)
        => Assert.Equal(seen, _view.Intersects(new Vector3(x, y, z), radius));

    [Fact]
    public void The_screen_size_and_depth_Should_follow_the_distance()
    {
        Assert.True(_view.Intersects(new Vector3(0f, 0f, 10f), 1f, out float depth, out float near));
        Assert.True(_view.Intersects(new Vector3(0f, 0f, 20f), 1f, out _, out float far));

        Assert.Equal(10f, depth, 1e-4f);
        Assert.Equal(360f / MathF.Tan(30f * Mathf.Deg2Rad) / 10f, near, 0.01f);
        Assert.Equal(near / 2f, far, 0.01f);
    }

    [Fact]
    public void A_camera_moved_and_turned_Should_cull_in_its_own_space()
    {
        using var game = new TestGame();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(new Vector3(0f, 0f, 50f), Quaternion.Euler(0f, 180f, 0f));
        var view = ViewFrustum.Of(camera, 1280, 720);

        Assert.True(view.Intersects(new Vector3(0f, 0f, 40f), 0.5f));
        Assert.False(view.Intersects(new Vector3(0f, 0f, 60f), 0.5f));
    }

    [Fact]
    public void The_unbounded_view_Should_keep_everything()
        => Assert.True(ViewFrustum.Everything.Intersects(new Vector3(0f, 0f, -1000f), 0.1f));

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f)]
    [InlineData(8f, -4f, 10f, 1.5f)]      // off centre: the picture is stretched towards the edge
    [InlineData(-11f, 6f, 10f, 1f)]       // partly out of view
    [InlineData(0.5f, 0.2f, 1.5f, 1f)]    // close: covers much of the view
    public void The_screen_box_Should_hold_the_whole_picture_of_the_sphere(float x, float y, float z, float radius)
    {
        var center = new Vector3(x, y, z);
        Assert.True(_view.TryGetScreenBox(center, radius, out var box));

        var tanY = MathF.Tan(30f * Mathf.Deg2Rad);
        var tanX = tanY * 16f / 9f;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 2000; i++)
        {
            // Points all over the sphere's surface, projected as the camera projects them.
            float polar = MathF.Acos(1f - 2f * (i + 0.5f) / 2000f), turn = i * 2.39996f;
            var p = center + radius * new Vector3(MathF.Sin(polar) * MathF.Cos(turn), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(turn));
            float ndcX = p.X / p.Z / tanX, ndcY = p.Y / p.Z / tanY;
            Assert.InRange(ndcX, box.X - 1e-5f, box.Z + 1e-5f);
            Assert.InRange(ndcY, box.Y - 1e-5f, box.W + 1e-5f);
            (minX, maxX, minY, maxY) = (MathF.Min(minX, ndcX), MathF.Max(maxX, ndcX), MathF.Min(minY, ndcY), MathF.Max(maxY, ndcY));
        }
        // Not wildly larger than the picture either: the box is what the outline passes pay for.
        Assert.True(box.Z - box.X < (maxX - minX) * 1.3f, $"box {box.X}..{box.Z} against {minX}..{maxX}");
        Assert.True(box.W - box.Y < (maxY - minY) * 1.3f, $"box {box.Y}..{box.W} against {minY}..{maxY}");
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0.8f)]   // reaches the near plane
    [InlineData(0f, 0f, 0f, 2f)]     // the camera is inside
    [InlineData(0f, 0f, -3f, 0.5f)]  // behind the camera
    public void A_sphere_at_the_near_plane_Should_have_no_screen_box(float x, float y, float z, float radius)
    {
        Assert.False(_view.TryGetScreenBox(new Vector3(x, y, z), radius, out _));
        Assert.False(ViewFrustum.Everything.TryGetScreenBox(new Vector3(0f, 0f, 10f), 1f, out _));
    }

    [Fact]
    public void The_screen_box_Should_agree_with_where_the_camera_puts_points_on_screen()
    {
        using var game = new TestGame();
        game.Context.Screen.SetSize(1280, 720);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(new Vector3(3f, 20f, -10f), Quaternion.Euler(60f, 20f, 0f));
        var view = ViewFrustum.Of(camera, 1280, 720);
        var center = camera.transform.position + camera.transform.forward * 15f + camera.transform.right * 4f - camera.transform.up * 2f;

        Assert.True(view.TryGetScreenBox(center, 1f, out var box));
        var screen = camera.WorldToScreenPoint(center);
        Assert.InRange(screen.X, (box.X + 1f) * 640f, (box.Z + 1f) * 640f);
        Assert.InRange(screen.Y, (box.Y + 1f) * 360f, (box.W + 1f) * 360f);
        // Right of and below the middle of the screen, as the point lies right of and below the view's axis.
        Assert.True(box.X > 0f && box.W < 0f);
    }
}
