/*
 * Looks at the camera switch requests themselves, which stay in the world because no system that
 * applies them is part of this arena. A player spawn and then a killer signal each add one
 * request, and the test reads both from the same filter. Spawning needs a started arena, so Start
 * comes first.
 */
using Coilclash.Game.Tests.arena.dragons;
using Modules.CameraUtils;
using Modules.Coilclash;
using Modules.Coilclash.Dragons;

namespace Coilclash.Game.Tests.arena.camera;

/// <summary>The level camera's requests as raised, before the camera switching applies them.</summary>
public class CameraRequestTests : IDisposable
{
    readonly Arena _arena = ArenaBuilder.OnEcsRoot(new PlayerSpawnSystem(), new CameraInitSystem()).WithCamera().WithLevel().Build();

    public void Dispose() => _arena.Dispose();

    List<SwitchCameraSignal> Requests()
    {
        var filter = _arena.Filter<EcsFilter<SwitchCameraSignal>>();
        var requests = new List<SwitchCameraSignal>();
        foreach (var i in filter) requests.Add(filter.Get1(i));
        return requests;
    }

    [Fact]
    public void A_player_spawn_Should_ask_for_camera_0_following_the_head_and_a_killer_Should_ask_to_follow_and_look_at_it()
    {
        _arena.Start();
        var head = _arena.SpawnPlayer().Get<DragonHead>().HeadTransform;

        var spawn = Assert.Single(Requests());
        Assert.Equal(0, spawn.CameraId);
        Assert.Same(head, spawn.Follow);
        Assert.Null(spawn.LookAt);

        var killer = new GameObject("Killer").transform;
        // Clears the tilt left by the spawn, so that the last assertion can show whether the
        // killer's request tilts the camera again.
        _arena.Camera.transform.rotation = Quaternion.Identity;
        _arena.World.NewEntity().Get<ChangeCameraFollowSignal>().FollowTransform = killer;
        _arena.Frame();

        // The spawn's request is still there, hence two; only the killer's has a LookAt, which
        // tells them apart.
        Assert.Equal(2, Requests().Count);
        var follow = Requests().Single(r => r.LookAt is not null);
        Assert.Equal(0, follow.CameraId);
        Assert.Same(killer, follow.Follow);
        Assert.Same(killer, follow.LookAt);
        // Only a player spawn tilts the camera.
        Assert.Equal(Quaternion.Identity, _arena.Camera.transform.rotation);
    }
}
