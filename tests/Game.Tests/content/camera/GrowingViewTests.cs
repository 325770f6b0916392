using Coilclash.Content;
using Modules.Coilclash.Dragons;

namespace Coilclash.Game.Tests.content.camera;

/// <summary>The shipped level camera as a player sees it: the view widens as the dragon grows.</summary>
public sealed class GrowingViewTests : IDisposable
{
    readonly TestGame _game = new(seed: 3);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_dragon_of_30_points_Should_see_clearly_more_of_the_arena_than_one_of_3()
    {
        GameSession.On(_game.Context).Boot();
        // The first level behind its start screen: the player's dragon stands still at its start length.
        Assert.True(_game.RunUntil(() => PlayerEntity() is not null, maxFrames: 600), "the player's dragon is spawned");
        _game.RunFrames(60);

        float small = DistanceAfterEating(3);
        float large = DistanceAfterEating(27);

        Assert.Equal(30, PlayerEntity()!.Value.Get<DragonHead>().Points);
        // At the same tilt and field of view the ground in sight grows with the camera's distance from the head.
        Assert.True(large >= 1.3f * small, $"the camera stood {small:0.0} from a head of 3 points and {large:0.0} from one of 30");
    }

    /// <summary>
    /// Feeds the player's dragon one food a frame, <paramref name="foods"/> times, with the growth
    /// request eating makes, lets the camera settle, and measures its distance from the head.
    /// </summary>
    float DistanceAfterEating(int foods)
    {
        for (int i = 0; i < foods; i++)
        {
            var player = PlayerEntity()!.Value;
            ref var growth = ref player.Get<DragonBodySpawningSignal>();
            growth.BodyPrefab = player.Get<DragonHead>().DragonConfig.BodyPrefab;
            growth.PointsIncrease = 1;
            _game.Step();
        }
        _game.RunFrames(120); // the camera's damping catches up
        var head = PlayerEntity()!.Value.Get<DragonHead>().HeadTransform;
        return Vector3.Distance(Camera.main!.transform.position, head.position);
    }

    static EcsEntity? PlayerEntity()
    {
        var world = SceneManager.GetActiveScene().GetRootGameObjects()
            .Select(go => go.GetComponent<Modules.Root.ECS.EcsStartup>()).FirstOrDefault(s => s is not null)?.World;
        if (world is null) return null;
        var players = (EcsFilter<DragonHead, PlayerTag>)world.GetFilter(typeof(EcsFilter<DragonHead, PlayerTag>));
        return players.IsEmpty() ? null : players.GetEntity(0);
    }
}
