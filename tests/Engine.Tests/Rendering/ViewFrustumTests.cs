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
}
