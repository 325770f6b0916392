/*
 * Checks how the player's dragon turns a stick wish into a heading, how fast the head turns and
 * advances, and how the parts behind it follow. StartWithPlayer comes first in a test: it fills
 * _player, on which Head and ArenaViewOfPlayer depend. A test then writes either the joystick
 * input through Stick or the dragon's component through Head, runs frames, and reads the
 * transforms back. No scaling system is in this arena, so a scale set by hand stays in force for
 * the frames that follow.
 */
using Modules.Coilclash.Dragons;
using Modules.Joystick.Data;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena.dragons;

public class DragonMovementTests : IDisposable
{
    readonly Arena _arena = ArenaBuilder.OnEcsRoot(new PlayerSpawnSystem(), new PlayerPathCalculateProcessing(), new DragonBodySpawnProcessing(), new DragonsMoveProcessing()).WithCamera().WithLevel().Build();

    public void Dispose() => _arena.Dispose();

    EcsEntity _player;

    /// <summary>The player's dragon with <paramref name="segments"/> segments, every part lined up behind the head along −z, 0.5 apart.</summary>
    EcsEntity StartWithPlayer(int segments = 2, bool play = true)
    {
        // The growth request needs a frame to turn into parts, so that frame runs before play
        // begins and before the parts are lined up. With the default 2 segments the chain has 5
        // parts (head, legs, two segments, tail) at z = 0, −0.5, −1, −1.5 and −2.
        _arena.Start();
        _player = _arena.SpawnPlayer();
        if (segments > 0)
        {
            _arena.Grow(_player, forced: segments);
            _arena.Frame();
        }
        var chain = _player.Get<DragonHead>().BodyParts;
        for (int i = 0; i < chain.Count; i++) chain[i].position = new Vector3(0f, 0f, -0.5f * i);
        if (play) _arena.Play();
        return _player;
    }

    void Stick(Vector2 input)
    {
        // Reuses the joystick entity when there is one, so repeated calls change a single input;
        // after a test destroys the entity, the next call makes a new one.
        var joysticks = _arena.Filter<EcsFilter<JoystickData>>();
        var entity = joysticks.IsEmpty() ? _arena.World.NewEntity() : joysticks.GetEntity(0);
        entity.Get<JoystickData>().Input = input;
    }

    ref DragonHead Head => ref _player.Get<DragonHead>();

    static float AngleBetween(Vector3 a, Vector3 b) => Vector3.Angle(a, b);

    public static TheoryData<float, float, float, float> StickMappings => new()
    {
        { 0.5f, 0f, 1f, 0f },
        { 0f, -1f, 0f, -1f },
        { -0.6f, 0.6f, -1f, 1f },
    };

    [Theory]
    [MemberData(nameof(StickMappings))]
    public void The_stick_Should_steer_the_player_with_its_horizontal_axis_on_world_x_and_its_vertical_axis_on_world_z(
        float stickX, float stickY, float worldX, float worldZ)
    {
        StartWithPlayer();
        Stick(new Vector2(stickX, stickY));

        _arena.Frames(60);

        Assert.Equal(new Vector3(stickX, 0f, stickY), Head.TargetHeadDirection);
        var expected = Vector3.Normalize(new Vector3(worldX, 0f, worldZ));
        Assert.True(AngleBetween(Head.HeadTransform.forward, expected) < 0.01f, $"heading {Head.HeadTransform.forward}");
    }

    [Fact]
    public void A_released_stick_Should_keep_the_heading_and_no_joystick_Should_keep_the_last_wish()
    {
        StartWithPlayer();
        Stick(new Vector2(1f, 0f));
        _arena.Frames(30);

        var joystick = _arena.Filter<EcsFilter<JoystickData>>().GetEntity(0);
        // A missing joystick and a centred one differ: the first leaves the wish at (1, 0, 0), the
        // second writes zero over it and the heading alone is kept.
        joystick.Destroy();
        _arena.Frame();
        Assert.Equal(Vector3.UnitX, Head.TargetHeadDirection);

        Stick(Vector2.Zero);
        var heading = Head.HeadTransform.forward;
        _arena.Frames(10);
        Assert.Equal(Vector3.Zero, Head.TargetHeadDirection);
        Assert.True(AngleBetween(heading, Head.HeadTransform.forward) < 1e-3f);
    }

    [Fact]
    public void While_the_direction_is_locked_the_stick_Should_not_change_the_wish()
    {
        StartWithPlayer();
        Head.LockDirection = true;
        Head.TargetHeadDirection = -Vector3.UnitZ;
        Stick(new Vector2(1f, 0f));

        _arena.Frames(3);
        Assert.Equal(-Vector3.UnitZ, Head.TargetHeadDirection);

        Head.LockDirection = false;
        _arena.Frame();
        Assert.Equal(Vector3.UnitX, Head.TargetHeadDirection);
    }

    [Fact]
    public void Outside_play_no_dragon_Should_move_or_take_the_sticks_wish()
    {
        StartWithPlayer(play: false);
        Stick(new Vector2(1f, 0f));
        var before = Head.BodyParts.Select(p => p.position).ToList();

        _arena.Frames(10);

        Assert.Equal(before, Head.BodyParts.Select(p => p.position));
        Assert.Equal(Vector3.Zero, Head.TargetHeadDirection);
    }

    /// <summary>
    /// Degrees per frame are rotation speed × 100 / scale / 60: 3 × 100 / 1 / 60 = 5, and 2.5 with
    /// the scale doubled or the speed halved. The wish lies 90 degrees from the start heading, so
    /// five frames, at most 25 degrees, do not reach it.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 5f)]
    [InlineData(2f, 3f, 2.5f)]
    [InlineData(1f, 1.5f, 2.5f)]
    public void The_head_Should_turn_at_most_rotation_speed_times_100_degrees_a_second_divided_by_its_scale(
        float scale, float rotationSpeed, float degreesPerFrame)
    {
        StartWithPlayer();
        ArenaViewOfPlayer().localScale = new Vector3(scale, scale, scale);
        Head.RotationSpeed = rotationSpeed;
        Stick(new Vector2(-1f, 0f));

        for (int frame = 1; frame <= 5; frame++)
        {
            _arena.Frame();
            Assert.Equal(degreesPerFrame * frame, AngleBetween(Vector3.UnitZ, Head.HeadTransform.forward), 0.01f);
        }
    }

    [Fact]
    public void A_wish_within_one_turning_step_Should_be_reached_exactly_in_that_frame()
    {
        StartWithPlayer();
        var wish = Quaternion.Euler(0f, 3f, 0f) * Vector3.UnitZ;
        Head.LockDirection = true;
        Head.TargetHeadDirection = wish;

        _arena.Frame();

        Assert.True(AngleBetween(wish, Head.HeadTransform.forward) < 1e-3f);
    }

    [Fact]
    public void The_head_Should_go_forward_at_its_speed_whether_or_not_it_turns()
    {
        StartWithPlayer();
        Head.MovementSpeed = 6f;

        _arena.Frames(30);

        // 6 units a second over 30 frames of 1/60 s gives 3 units; with no stick the wish is zero
        // and the head holds its starting +z.
        Assert.Equal(new Vector3(0f, 0f, 3f), Head.HeadTransform.position, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void With_gap_5_at_scale_1_speed_5_and_frames_of_20_ms_each_part_Should_close_a_fifth_of_the_way_to_the_part_ahead()
    {
        _arena.Game.Host.FrameDelta = 0.02f;
        StartWithPlayer(segments: 1);
        var chain = Head.BodyParts;
        var before = chain.Select(p => p.position).ToList();

        _arena.Frame();

        for (int i = 1; i < chain.Count; i++)
        {
            // The part ahead is read after the frame and the follower before it, so the result
            // depends on parts being moved from the head backwards. The head goes from 0 to 0.1,
            // the legs from −0.5 to −0.5 + 0.6 × 0.2 = −0.38, and the next part from −1 to −1 +
            // 0.62 × 0.2 = −0.876.
            var expected = before[i] + (chain[i - 1].position - before[i]) * 0.2f;
            Assert.Equal(expected, chain[i].position, new Vector3Comparer(1e-4f));
        }
    }

    [Theory]
    [InlineData(5f, 1f, 0.5f)]
    [InlineData(5f, 2f, 0.6f)]
    [InlineData(10f, 1f, 1f)]
    public void At_a_steady_speed_the_parts_Should_settle_gap_plus_scale_minus_one_tenths_apart(float gap, float scale, float spacing)
    {
        StartWithPlayer(segments: 3);
        Head.Gap = gap;
        ArenaViewOfPlayer().localScale = new Vector3(scale, scale, scale);

        _arena.Frames(600);

        // A part closes in on where the part ahead stands after this frame's own step, so between
        // frames the settled distance shows one step (speed × frame time) shorter.
        float step = Head.MovementSpeed / 60f;
        var chain = Head.BodyParts;
        for (int i = 1; i < chain.Count; i++)
        {
            // At speed 5 a step is about 0.083, so a spacing of 0.5 shows as about 0.417 between
            // frames, and the step is added back before comparing.
            Assert.Equal(spacing, Vector3.Distance(chain[i - 1].position, chain[i].position) + step, 0.002f);
            Assert.True(AngleBetween(Vector3.UnitZ, chain[i].forward) < 0.01f, "a part faces the one ahead");
        }
    }

    [Fact]
    public void A_dragon_with_no_speed_Should_stand_still_whole()
    {
        StartWithPlayer();
        Head.MovementSpeed = 0f;
        // Zero gap at scale 1 makes the settled spacing zero as well as the speed, so a share
        // computed as speed × frame time / spacing would be 0/0; the parts must still keep their
        // exact positions.
        Head.Gap = 0f;
        var before = Head.BodyParts.Select(p => p.position).ToList();

        _arena.Frames(20);

        Assert.Equal(before, Head.BodyParts.Select(p => p.position));
    }

    [Fact]
    public void A_zero_gap_on_a_long_frame_Should_put_parts_onto_the_part_ahead_not_past_it()
    {
        _arena.Game.Host.FrameDelta = 0.1f;
        StartWithPlayer(segments: 1);
        Head.Gap = 0f;

        _arena.Frame();

        var chain = Head.BodyParts;
        // NaN and infinity are ruled out first, since a zero spacing invites a division by zero.
        // The head moves 5 × 0.1 = 0.5, and the last part must land there in the same frame.
        Assert.All(chain, p => Assert.True(float.IsFinite(p.position.Z)));
        Assert.Equal(chain[0].position, chain[^1].position, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void A_wish_with_a_vertical_part_Should_tilt_the_head_and_lift_it()
    {
        StartWithPlayer();
        Head.LockDirection = true;
        Head.TargetHeadDirection = new Vector3(0f, 1f, 1f);

        _arena.Frames(30);

        Assert.True(Head.HeadTransform.position.Y > 0.5f);
        Assert.True(AngleBetween(Vector3.Normalize(new Vector3(0f, 1f, 1f)), Head.HeadTransform.forward) < 0.01f);
    }

    Transform ArenaViewOfPlayer() => _player.Get<UnityView>().Transform;
}
