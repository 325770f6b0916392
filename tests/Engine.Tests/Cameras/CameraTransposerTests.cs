namespace Coilclash.Engine.Tests.Cameras;

public class CameraTransposerTests : IDisposable
{
    readonly TestGame _game = new();
    readonly CameraRig _rig = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<TransposerBinding, Vector3> Bindings => new()
    {
        // Target at (1, 0, 2) pitched down 30° and turned 90° to the right; offset (0, 5, -10).
        { TransposerBinding.WorldSpace, new Vector3(1f, 5f, -8f) },
        // Only the heading counts: "behind" the target is now -x.
        { TransposerBinding.LockToTargetWithWorldUp, new Vector3(-9f, 5f, 2f) },
        // The pitch tilts the offset too: behind and above a nose-down target is higher and closer.
        { TransposerBinding.LockToTarget, new Vector3(1f - 6.16025f, 9.33013f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void The_follow_offset_Should_be_measured_in_the_axes_of_the_binding(TransposerBinding binding, Vector3 expected)
    {
        _rig.Target.SetPositionAndRotation(new Vector3(1f, 0f, 2f), Quaternion.Euler(30f, 90f, 0f));
        var vcam = _rig.AddVirtualCam(configure: (_, t) =>
        {
            t.bindingMode = binding;
            t.FollowOffset = new Vector3(0f, 5f, -10f);
        });

        _game.Step();
        CameraRig.AssertNear(expected, vcam.transform.position);
        CameraRig.AssertNear(expected, _rig.Camera.transform.position);
    }

    [Fact]
    public void Adding_to_the_follow_offset_Should_move_the_camera_back_up()
    {
        var vcam = _rig.AddVirtualCam();
        _game.Step();
        Assert.Equal(10f, vcam.transform.position.Y, 4);

        for (int growth = 0; growth < 10; growth++)
        {
            vcam.Transposer!.FollowOffset += new Vector3(0f, 0.02f, 0f);
            _game.Step();
        }
        CameraRig.AssertNear(new Vector3(0f, 10.2f, -6f), vcam.transform.position);
        Assert.Equal(vcam.transform.position, _rig.Camera.transform.position);
    }

    [Theory]
    [InlineData(0, 1f / 60f)]
    [InlineData(1, 1f / 60f)]
    [InlineData(2, 1f / 60f)]
    [InlineData(0, 1f / 20f)]   // the rate of frames does not change the path
    [InlineData(2, 1f / 125f)]
    public void Damping_on_one_axis_Should_cover_99_percent_in_its_time_and_leave_the_others_rigid(int axis, float frameDelta)
    {
        const float damping = 0.8f;
        _game.Host.FrameDelta = frameDelta;
        var vcam = _rig.AddVirtualCam(configure: (_, t) =>
        {
            t.FollowOffset = Vector3.Zero;
            if (axis == 0) t.xDamping = damping;
            if (axis == 1) t.yDamping = damping;
            if (axis == 2) t.zDamping = damping;
        });
        _game.Step(); // goes live: snaps onto the target
        CameraRig.AssertNear(Vector3.Zero, vcam.transform.position);

        var jump = new Vector3(10f, 10f, 10f);
        _rig.Target.position = jump;
        int framesForHalf = (int)MathF.Round(damping / 2f / frameDelta);
        _game.RunFrames(framesForHalf);
        var halfway = vcam.transform.position;
        _game.RunFrames(framesForHalf);
        var done = vcam.transform.position;

        for (int other = 0; other < 3; other++)
        {
            if (other == axis) continue;
            Assert.Equal(10f, halfway[other], 4);
        }
        // After half the damping time 90% is covered (0.1 = 0.01^0.5 is left), after all of it 99%.
        Assert.Equal(9f, halfway[axis], 2);
        Assert.Equal(9.9f, done[axis], 2);
    }

    [Fact]
    public void Damping_in_a_turning_binding_Should_act_in_the_targets_axes()
    {
        // Damped sideways only: a target that drives forward is followed rigidly in its own axes.
        var vcam = _rig.AddVirtualCam(configure: (_, t) =>
        {
            t.bindingMode = TransposerBinding.LockToTargetWithWorldUp;
            t.FollowOffset = new Vector3(0f, 2f, -5f);
            t.xDamping = 1f;
        });
        _rig.Target.rotation = Quaternion.Euler(0f, 90f, 0f);
        _game.Step();
        CameraRig.AssertNear(new Vector3(-5f, 2f, 0f), vcam.transform.position);

        _rig.Target.position = new Vector3(7f, 0f, 0f); // straight ahead along its forward (+x)
        _game.Step();
        CameraRig.AssertNear(new Vector3(2f, 2f, 0f), vcam.transform.position);

        _rig.Target.position = new Vector3(7f, 0f, 4f); // to its left: the damped axis
        _game.Step();
        Assert.InRange(vcam.transform.position.Z, 0.01f, 3.99f);
        Assert.Equal(2f, vcam.transform.position.X, 4);
    }
}
