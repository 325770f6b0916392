/*
 * Tests FollowPointer.Reading by going the other way first: a world point is projected to the
 * screen with the camera, and the resulting pixel is passed in as the pointer. The reading should
 * then point from the head to that world point. The screen size is set before projecting, because
 * the pixel depends on it.
 */
using Modules.DesktopControls;

namespace Coilclash.Game.Tests.bridge.desktop;

/// <summary>The follow-the-pointer reading: from the head towards the ground under the pointer, zero on the head itself.</summary>
public sealed class FollowPointerTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    // The game's follow camera: high above and behind, looking down at 60°.
    static Camera GameCamera(float pitch = 60f)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(new Vector3(3f, 25f, -12f), Quaternion.Euler(pitch, 0f, 0f));
        camera.fieldOfView = 55f;
        return camera;
    }

    /// <summary>
    /// Targets are offsets from this point with y left at 0, so they lie at the head's own height
    /// of 0.5.
    /// </summary>
    static readonly Vector3 _head = new(3f, 0.5f, 2f);

    public static TheoryData<float, float> AroundTheHead => new()
    {
        { 4f, 0f }, { -4f, 0f }, { 0f, 4f }, { 0f, -4f }, { 3f, 3f }, { -3f, 3f }, { 3f, -3f }, { -6f, -2f }, { 1f, 9f },
    };

    [Theory]
    [MemberData(nameof(AroundTheHead))]
    public void A_pointer_over_a_point_of_the_ground_Should_turn_the_head_towards_that_point(float x, float z)
    {
        _game.Context.Screen.SetSize(1280, 720);
        var camera = GameCamera();
        var target = _head + new Vector3(x, 0f, z);
        var onScreen = camera.WorldToScreenPoint(target);

        var reading = FollowPointer.Reading(camera, _head, new Vector2(onScreen.X, onScreen.Y));

        // Only the direction counts, not the distance: an offset of (-6, -2) has length 6.32 and
        // should read about (-0.95, -0.32).
        var wanted = Vector2.Normalize(new Vector2(x, z));
        Assert.True(Vector2.Distance(wanted, reading) < 1e-3f, $"pointer over {target}: reading {reading}, wanted {wanted}");
    }

    /// <summary>
    /// The second row is about 12.8 pixels off the head and must still read exactly zero, so the
    /// head has a small resting area around it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, -8f)]
    public void A_pointer_resting_on_the_head_Should_read_zero(float dx, float dy)
    {
        _game.Context.Screen.SetSize(1280, 720);
        var camera = GameCamera();
        var head = camera.WorldToScreenPoint(_head);
        Assert.Equal(Vector2.Zero, FollowPointer.Reading(camera, _head, new Vector2(head.X + dx, head.Y + dy)));
    }

    [Fact]
    public void A_pointer_above_the_horizon_Should_steer_by_its_direction_on_the_screen()
    {
        _game.Context.Screen.SetSize(1280, 720);
        // With a 55° field of view, a 10° pitch puts the top edge about 17.5° above the
        // horizontal, where a ray never meets the ground. At 60° even the top edge looks down.
        var camera = GameCamera(pitch: 10f);
        var head = camera.WorldToScreenPoint(_head);
        // Sharing the head's x leaves a purely vertical screen direction, hence (0, 1).
        var reading = FollowPointer.Reading(camera, _head, new Vector2(head.X, 719f));
        Assert.True(Vector2.Distance(new Vector2(0f, 1f), reading) < 1e-3f, $"reading {reading}");
    }
}
