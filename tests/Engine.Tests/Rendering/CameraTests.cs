/*
 * Checks that the camera's two conversions undo each other: WorldToScreenPoint turns a world point
 * into pixels and a depth, and ScreenPointToRay turns those pixels back into a ray from the
 * camera.
 */
namespace Coilclash.Engine.Tests.Rendering;

public class CameraTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The first and last sizes share a 16:9 aspect at different pixel counts, and 800 by 600
    /// changes the aspect to 4:3.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(3840, 2160)]
    public void A_screen_point_Should_cast_a_ray_back_through_the_world_point_it_came_from(int width, int height)
    {
        _game.Context.Screen.SetSize(width, height);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.transform.SetPositionAndRotation(new Vector3(2f, 18f, -10f), Quaternion.Euler(60f, 15f, 0f));

        foreach (var point in new[] { new Vector3(2f, 0f, 0f), new Vector3(-5f, 1f, 7f), new Vector3(9f, 0f, -1f) })
        {
            var screen = camera.WorldToScreenPoint(point);
            // Positive depth means the point is in front of the camera; the ray only runs
            // forwards, so the check below needs that.
            Assert.True(screen.Z > 0f);
            var ray = camera.ScreenPointToRay(screen);

            Assert.Equal(camera.transform.position, ray.origin);
            Assert.Equal(1f, ray.direction.Length(), 1e-4f);
            // The ray passes through the point: the point's offset from the origin lies along it.
            var offset = point - ray.origin;
            // As the direction has unit length, this dot product is the distance along the ray to
            // the spot nearest the point.
            float along = Vector3.Dot(offset, ray.direction);
            Assert.True(Vector3.Distance(ray.GetPoint(along), point) < 1e-3f, $"missed {point} by {Vector3.Distance(ray.GetPoint(along), point)}");
        }
    }

    [Fact]
    public void The_centre_of_the_screen_Should_look_along_the_camera_and_behind_Should_have_negative_depth()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.rotation = Quaternion.Euler(60f, 0f, 0f);

        var ray = camera.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height / 2f, 0f));

        Assert.True(Vector3.Distance(camera.transform.forward, ray.direction) < 1e-5f);
        Assert.True(camera.WorldToScreenPoint(camera.transform.position - camera.transform.forward).Z < 0f);
    }
}
