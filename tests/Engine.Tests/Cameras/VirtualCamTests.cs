/*
 * Checks what a virtual camera does with its own transform: where its transposer comes from, how
 * it aims, and what stays put when a target or the transposer is gone. Cameras come from the rig
 * and follow its target, and the tests step the game before they compare poses. Several checks
 * read the real camera too, because the brain passes the live pose on to it in the same frame.
 */
namespace Coilclash.Engine.Tests.Cameras;

public class VirtualCamTests : IDisposable
{
    readonly TestGame _game = new();
    readonly CameraRig _rig = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Awake_Should_find_the_transposer_or_add_one()
    {
        // The unusual offset marks this transposer, so finding it again shows that Awake took the
        // existing one and did not replace it or reset its values.
        var withOwn = _rig.AddVirtualCam("own", (_, t) => t.FollowOffset = new Vector3(1f, 2f, 3f));
        var without = _rig.AddVirtualCam("added", withTransposer: false);

        Assert.Equal(new Vector3(1f, 2f, 3f), withOwn.Transposer!.FollowOffset);
        Assert.Same(withOwn.GetComponent<CameraTransposer>(), withOwn.Transposer);
        Assert.NotNull(without.Transposer);
        // Exactly one: adding the missing transposer must not happen twice.
        Assert.Single(without.gameObject.GetComponents<CameraTransposer>());
    }

    /// <summary>
    /// The follow target drives only the position here, so a fixed tilt set by hand survives the
    /// frame.
    /// </summary>
    [Fact]
    public void Without_a_look_at_target_the_rotation_Should_be_the_transforms_own()
    {
        var vcam = _rig.AddVirtualCam();
        vcam.transform.rotation = Quaternion.Euler(60f, 0f, 0f);
        _game.Step();
        Assert.True(Quaternion.Angle(Quaternion.Euler(60f, 0f, 0f), _rig.Camera.transform.rotation) < 0.01f);
    }

    [Fact]
    public void A_look_at_target_Should_turn_the_camera_to_it_and_aim_damping_Should_cover_99_percent_in_its_time()
    {
        var lookAt = new GameObject("enemy").transform;
        var vcam = _rig.AddVirtualCam(configure: (v, _) =>
        {
            v.LookAt = lookAt;
            v.aimDamping = 0.5f;
        });
        _game.Step(); // live at once: aimed without damping
        var toTarget = Vector3.Normalize(lookAt.position - vcam.transform.position);
        CameraRig.AssertNear(toTarget, vcam.transform.forward);

        lookAt.position = new Vector3(8f, 0f, 0f);
        var start = vcam.transform.rotation;
        // The follow target stands still, so the camera's position does too, and this wanted
        // rotation stays valid for the 30 frames below.
        var wanted = Quaternion.LookRotation(lookAt.position - vcam.transform.position);
        float startAngle = Quaternion.Angle(start, wanted);
        _game.RunFrames(15);
        float halfway = Quaternion.Angle(vcam.transform.rotation, wanted);
        _game.RunFrames(15);
        float done = Quaternion.Angle(vcam.transform.rotation, wanted);

        // 15 frames are 0.25 s, half the damping time, which leaves 0.01^0.5 = 0.1 of the angle;
        // the full 0.5 s leaves 0.01.
        Assert.Equal(0.1f * startAngle, halfway, 1);
        Assert.Equal(0.01f * startAngle, done, 1);
        Assert.True(Quaternion.Angle(vcam.transform.rotation, _rig.Camera.transform.rotation) < 0.01f);
    }

    [Fact]
    public void A_destroyed_follow_or_look_at_target_Should_leave_the_camera_where_it_is()
    {
        var lookAt = new GameObject("enemy").transform;
        lookAt.position = new Vector3(3f, 0f, 3f);
        var vcam = _rig.AddVirtualCam(configure: (v, _) => v.LookAt = lookAt);
        // Lets the camera settle first, so that any later movement must come from losing the
        // targets.
        _game.RunFrames(2);
        var position = _rig.Camera.transform.position;
        var rotation = _rig.Camera.transform.rotation;

        EngineObject.Destroy(_rig.Target.gameObject);
        EngineObject.Destroy(lookAt.gameObject);
        // Destroy takes effect at the end of a frame, so the targets still exist during the first
        // of these five and are gone for the rest.
        _game.RunFrames(5);
        Assert.Equal(position, vcam.transform.position);
        Assert.Equal(position, _rig.Camera.transform.position);
        Assert.True(Quaternion.Angle(rotation, _rig.Camera.transform.rotation) < 0.01f);

        // A follow target of null is a separate case from a reference to a destroyed object, and
        // must hold the position as well.
        vcam.Follow = null;
        _game.Step();
        Assert.Equal(position, _rig.Camera.transform.position);
    }

    [Fact]
    public void Without_a_transposer_the_camera_Should_stay_at_its_transform_while_aiming()
    {
        var lookAt = new GameObject("enemy").transform;
        var vcam = _rig.AddVirtualCam(configure: (v, _) => v.LookAt = lookAt);
        // DestroyImmediate does not wait for the end of the frame, so the property reads null on
        // the next line.
        EngineObject.DestroyImmediate(vcam.Transposer);
        Assert.Null(vcam.Transposer);
        vcam.transform.position = new Vector3(0f, 5f, -5f);

        // The follow target is still set and moves away; with nothing to apply the offset, the
        // camera must not go after it.
        _rig.Target.position = new Vector3(20f, 0f, 0f);
        _game.Step();
        Assert.Equal(new Vector3(0f, 5f, -5f), _rig.Camera.transform.position);
        // The look-at target is at the origin, so from (0, 5, -5) the direction is (0, -5, 5).
        CameraRig.AssertNear(Vector3.Normalize(new Vector3(0f, -5f, 5f)), _rig.Camera.transform.forward);
    }
}
