/*
 * Follows camera requests through to the level camera: spawning, growth and kill signals go in,
 * and the camera's target, rotation and follow offset are checked after the frame. Here the switch
 * system is part of the arena, so requests are applied and removed instead of piling up. Most
 * tests begin with a started level and a spawned player, whose head is the camera's first target.
 */
using Coilclash.Game.Tests.arena.dragons;
using Modules.CameraUtils;
using Modules.Coilclash;
using Modules.Coilclash.Dragons;

namespace Coilclash.Game.Tests.arena.camera;

public class LevelCameraTests : IDisposable
{
    readonly Arena _arena = ArenaBuilder.OnEcsRoot(new PlayerSpawnSystem(), new EnemySpawnSystem(), new DragonBodySpawnProcessing(), new CameraInitSystem(), new CameraOffsetProcessing(), new CameraSwitchSystem()).WithCamera().WithLevel().Build();

    public void Dispose() => _arena.Dispose();

    EcsEntity StartWithPlayer()
    {
        _arena.Start();
        _arena.LevelData.EnemyMinSpawnRadiusSqr = 0f;
        return _arena.SpawnPlayer();
    }

    [Fact]
    public void When_the_player_is_spawned_the_level_camera_Should_follow_its_head_tilted_60_degrees_down()
    {
        _arena.Start();
        // An arbitrary rotation on all three axes, so that the expected (60, 0, 0) proves the
        // spawn replaces the whole rotation and does not merely add a tilt.
        _arena.Camera.transform.rotation = Quaternion.Euler(10f, 20f, 30f);

        var player = _arena.SpawnPlayer();

        Assert.Same(player.Get<DragonHead>().HeadTransform, _arena.Camera.Follow);
        Assert.Null(_arena.Camera.LookAt);
        Assert.True(_arena.Camera.enabled);
        Assert.Equal(new Vector3(60f, 0f, 0f), _arena.Camera.transform.rotation.eulerAngles, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void The_follow_offset_Should_rise_by_the_step_in_every_frame_with_a_growth_request_of_the_player_even_one_that_adds_nothing()
    {
        var player = StartWithPlayer();

        // The offset starts at 25, so 26 after 50 requests means 0.02 per request. The same 50
        // points at two per segment make 25 segments on top of the 3 starting parts; counting
        // segments instead of requests would raise the offset by only half as much.
        for (int frame = 0; frame < 50; frame++)
        {
            // One point at two points per segment: every other request adds no segment.
            _arena.Grow(player, points: 1);
            _arena.Frame();
        }

        Assert.Equal(new Vector3(0f, 26f, 0f), _arena.Camera.Transposer!.FollowOffset, new Vector3Comparer(1e-3f));
        Assert.Equal(25, player.Get<DragonHead>().BodyParts.Count - 3);
    }

    [Fact]
    public void The_follow_offset_Should_stay_without_a_request_and_on_enemies_growth()
    {
        StartWithPlayer();
        _arena.SpawnEnemies(2);

        foreach (var enemy in _arena.EnemyHeads()) _arena.Grow(enemy, points: 4, forced: 1);
        _arena.Frames(5);

        Assert.Equal(new Vector3(0f, 25f, 0f), _arena.Camera.Transposer!.FollowOffset);
    }

    [Fact]
    public void After_the_player_is_killed_the_camera_Should_follow_and_look_at_the_killer()
    {
        StartWithPlayer();
        _arena.SpawnEnemies(1);
        var killer = _arena.EnemyHeads()[0].Get<DragonHead>().HeadTransform;

        _arena.World.NewEntity().Get<ChangeCameraFollowSignal>().FollowTransform = killer;
        _arena.Frame();

        Assert.Same(killer, _arena.Camera.Follow);
        Assert.Same(killer, _arena.Camera.LookAt);
        // Both signals must be used up within the frame, or the camera would be switched again in
        // the next one.
        Assert.Equal(0, _arena.Count<ChangeCameraFollowSignal>());
        Assert.Equal(0, _arena.Count<SwitchCameraSignal>());
    }

    [Fact]
    public void A_follow_request_for_a_dragon_destroyed_meanwhile_Should_be_ignored()
    {
        var player = StartWithPlayer();
        _arena.SpawnEnemies(1);
        var killer = _arena.EnemyHeads()[0].Get<DragonHead>().HeadTransform;

        _arena.World.NewEntity().Get<ChangeCameraFollowSignal>().FollowTransform = killer;
        // Destroyed at once, after the signal is raised but before the frame handles it, so the
        // system meets a target that is already gone. The camera must then keep the player's head
        // and no LookAt.
        EngineObject.DestroyImmediate(killer.gameObject);
        _arena.Frame();

        Assert.Same(player.Get<DragonHead>().HeadTransform, _arena.Camera.Follow);
        Assert.Null(_arena.Camera.LookAt);
    }
}
