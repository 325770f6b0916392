/*
 * Drives whole frames of a test game and checks which virtual camera the brain makes live and what
 * pose it gives the real camera. A test sets up cameras through the rig, changes priorities,
 * enabled flags or target positions, then steps the game, since the brain's choice is only looked
 * at after a frame. The target starts at the origin, so a camera's undamped position equals its
 * follow offset, and distinct offsets reveal which one is live. Frames last 1/60 s.
 */
namespace Coilclash.Engine.Tests.Cameras;

public class CameraBrainTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the game exists before the rig creates its
    /// objects.
    /// </summary>
    readonly TestGame _game = new();
    readonly CameraRig _rig = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Adds a camera with the same damping on its three axes. The settings are applied while its
    /// object is still inactive, so they are in place when it wakes.
    /// </summary>
    VirtualCam Cam(string name, int priority, Vector3 offset, float damping = 0f) => _rig.AddVirtualCam(name, (v, t) =>
    {
        v.priority = priority;
        t.FollowOffset = offset;
        t.xDamping = t.yDamping = t.zDamping = damping;
    });

    [Fact]
    public void The_brain_Should_copy_the_live_cameras_pose_and_field_of_view()
    {
        var parent = new GameObject("rig root");
        // The parent's shift of 100 shows that the pose is written in world space: copied as a
        // local position, it would put the camera at x = 103.
        parent.transform.position = new Vector3(100f, 0f, 0f);
        _rig.Camera.transform.SetParent(parent.transform);
        var vcam = _rig.AddVirtualCam(configure: (v, _) => v.fieldOfView = 40f);
        vcam.transform.rotation = Quaternion.Euler(60f, 0f, 0f);
        _rig.Target.position = new Vector3(3f, 0f, 4f);

        _game.Step();
        CameraRig.AssertNear(new Vector3(3f, 10f, -2f), _rig.Camera.transform.position);
        Assert.True(Quaternion.Angle(vcam.transform.rotation, _rig.Camera.transform.rotation) < 0.01f);
        Assert.Equal(40f, _rig.Camera.fieldOfView);
        Assert.Same(vcam, _rig.Brain.ActiveVirtualCamera);
    }

    [Fact]
    public void The_live_camera_Should_be_the_highest_priority_with_ties_going_to_the_latest_enabled()
    {
        var low = Cam("low", 10, new Vector3(0f, 1f, 0f));
        var high = Cam("high", 20, new Vector3(0f, 2f, 0f));
        _game.Step();
        Assert.Same(high, _rig.Brain.ActiveVirtualCamera);
        Assert.Equal(2f, _rig.Camera.transform.position.Y, 4);

        high.enabled = false;
        _game.Step();
        Assert.Same(low, _rig.Brain.ActiveVirtualCamera);
        Assert.Equal(1f, _rig.Camera.transform.position.Y, 4);

        var tie = Cam("tie", 10, new Vector3(0f, 3f, 0f));
        _game.Step();
        Assert.Same(tie, _rig.Brain.ActiveVirtualCamera);
        Assert.Equal(3f, _rig.Camera.transform.position.Y, 4);

        // Deactivating the object counts as disabling its camera, so turning it on again moves it
        // ahead of the other camera of priority 10.
        low.gameObject.SetActive(false);
        low.gameObject.SetActive(true); // enabled again: now the latest of the two
        _game.Step();
        Assert.Same(low, _rig.Brain.ActiveVirtualCamera);

        // Priority is compared before recency: the camera enabled last now has 5 and loses to 11,
        // and the change made on a running camera takes effect at the next frame.
        tie.priority = 11;
        high.enabled = true;
        high.priority = 5;
        _game.Step();
        Assert.Same(tie, _rig.Brain.ActiveVirtualCamera);
        Assert.Equal(3f, _rig.Camera.transform.position.Y, 4);
    }

    [Fact]
    public void A_camera_that_becomes_live_by_priority_Should_snap_to_its_target_instead_of_damping()
    {
        var main = Cam("follow player", 10, new Vector3(0f, 10f, -6f), damping: 1f);
        var standby = Cam("killer", 5, new Vector3(0f, 4f, -3f), damping: 1f);
        _game.Step();
        Assert.Same(main, _rig.Brain.ActiveVirtualCamera);

        _rig.Target.position = new Vector3(50f, 0f, 0f);
        _game.Step();
        // With a damping of 1 s, one frame leaves 0.01^(1/60), about 93%, of the way, so the
        // standby camera has moved only about 3.7 of the 50 units. The snap below is therefore
        // visible.
        Assert.True(standby.transform.position.X < 40f, "a standby camera still damps");

        standby.priority = 20;
        _game.Step();
        Assert.Same(standby, _rig.Brain.ActiveVirtualCamera);
        CameraRig.AssertNear(new Vector3(50f, 4f, -3f), _rig.Camera.transform.position);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)] // off and on again between two frames: the brain never saw it go
    public void A_camera_enabled_again_Should_snap_rather_than_carry_its_old_damping(int framesDisabled)
    {
        var player = Cam("player", 10, new Vector3(0f, 10f, -6f), damping: 2f);
        _game.RunFrames(3);
        player.enabled = false;
        _rig.Target.position = new Vector3(-30f, 0f, 12f);
        _game.RunFrames(framesDisabled);

        player.enabled = true;
        _game.Step();
        CameraRig.AssertNear(new Vector3(-30f, 10f, 6f), _rig.Camera.transform.position);
    }

    [Fact]
    public void Switching_cameras_by_enabling_one_and_disabling_the_others_Should_cut()
    {
        var killer = new GameObject("killer head").transform;
        killer.position = new Vector3(20f, 0f, 20f);
        var player = Cam("player", 10, new Vector3(0f, 10f, -6f), damping: 1f);
        // The second camera follows its own target, so the expected pose, (20, 0, 20) plus (0, 6,
        // -4), cannot come from the first camera's target.
        var death = _rig.AddVirtualCam("death", (v, t) =>
        {
            v.Follow = killer;
            t.FollowOffset = new Vector3(0f, 6f, -4f);
            t.xDamping = t.yDamping = t.zDamping = 1f;
        });
        death.enabled = false;
        _game.RunFrames(3);
        CameraRig.AssertNear(new Vector3(0f, 10f, -6f), _rig.Camera.transform.position);

        // Both flags change between two frames, so the brain sees only the finished switch. No
        // default blend is set here, hence the cut.
        player.enabled = false;
        death.enabled = true;
        _game.Step();
        CameraRig.AssertNear(new Vector3(20f, 6f, 16f), _rig.Camera.transform.position);
        Assert.False(_rig.Brain.IsBlending);
    }

    [Fact]
    public void A_default_blend_Should_ease_from_the_old_pose_to_the_new_camera_over_its_time()
    {
        _rig.Brain.defaultBlend = 0.5f;
        var first = Cam("first", 10, new Vector3(0f, 10f, 0f));
        // This frame makes the first camera live before the second exists; without it there would
        // be no old pose to blend from.
        _game.Step();
        var second = Cam("second", 20, new Vector3(0f, 20f, 0f));
        second.fieldOfView = 30f;

        // 15 frames are 0.25 s of the 0.5 s. The height is halfway between 10 and 20, and the
        // field of view halfway between 60 and 30.
        _game.RunFrames(15); // halfway: the eased mix is at one half too
        Assert.True(_rig.Brain.IsBlending);
        Assert.Equal(15f, _rig.Camera.transform.position.Y, 3);
        Assert.Equal(45f, _rig.Camera.fieldOfView, 3);

        _game.RunFrames(15);
        Assert.False(_rig.Brain.IsBlending);
        Assert.Equal(20f, _rig.Camera.transform.position.Y, 4);
        Assert.Equal(30f, _rig.Camera.fieldOfView);
        Assert.Same(second, _rig.Brain.ActiveVirtualCamera);
        // The blend mixes poses for the real camera only; the outgoing virtual camera keeps its
        // own place.
        Assert.Equal(10f, first.transform.position.Y, 4);
    }

    [Fact]
    public void Targets_moved_in_Update_Should_be_followed_in_the_same_frame()
    {
        var mover = _rig.Target.gameObject.AddComponent<Mover>();
        Cam("player", 10, new Vector3(0f, 10f, -6f));
        _game.RunFrames(3);
        // Were the brain to run before Update, the camera would trail by one step, at 2 instead of
        // 3.
        Assert.Equal(mover.transform.position.X, _rig.Camera.transform.position.X, 4);
        // Guards against an empty pass: the line above would also hold if the target had never
        // moved.
        Assert.True(mover.transform.position.X > 0f);
    }

    sealed class Mover : Behaviour
    {
        protected override void Update() => transform.position += new Vector3(1f, 0f, 0f);
    }
}
