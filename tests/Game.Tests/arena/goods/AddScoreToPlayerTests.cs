/*
 * Follows a score reward from its signal entity to the player's points. AddScoreToPlayer turns it
 * into a DragonBodySpawningSignal on the player, food collection may write that same signal, and
 * body spawning adds the points, so the order of the three systems decides the result.
 */
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.Player;
using static Coilclash.Game.Tests.arena.goods.GoodsTemplates;

namespace Coilclash.Game.Tests.arena.goods;

public sealed class AddScoreToPlayerTests : IDisposable
{
    readonly Arena _world = ArenaBuilder.Only(new AddScoreToPlayer(), new DragonsCollectGoodsProcessing(), new DragonBodySpawnProcessing()).WithLevel().Build();

    public void Dispose() => _world.Dispose();

    void Grant(int points) => _world.World.NewEntity().Get<AddScoreToPlayerSignal>().ScoreDelta = points;

    [Fact]
    public void Rewarded_points_Should_grow_the_player_only_and_be_granted_once()
    {
        var player = _world.Dragon(new(DragonIds.Player) { At = Vector3.Zero, Spacing = 1f });
        var enemy = _world.Dragon(new(DragonSetup.NextEnemy) { At = new Vector3(20f, 0f, 0f), Spacing = 1f });
        DragonBodySpawningSignal request = default;
        // Copies the request while the frame is still open. The callback is removed after the
        // first Run, as later frames would overwrite the copy.
        _world.BeforeEndFrame = () => request = player.Get<DragonBodySpawningSignal>();
        Grant(7);

        _world.Run();
        _world.BeforeEndFrame = null;
        // A reward that outlived its frame would show here as 21 points instead of 7.
        _world.Run(2);

        Assert.Equal(7, request.PointsIncrease);
        Assert.Same(player.Get<DragonHead>().DragonConfig.BodyPrefab, request.BodyPrefab);
        Assert.Equal(7, player.Get<DragonHead>().Points);
        Assert.Equal(0, enemy.Get<DragonHead>().Points);
        Assert.Equal(0, _world.Count<AddScoreToPlayerSignal>());
    }

    [Fact]
    public void Rewarded_points_Should_grow_the_player_outside_play_too()
    {
        var player = _world.Dragon(new(DragonIds.Player) { At = Vector3.Zero, Spacing = 1f });
        Grant(4);

        _world.Run();

        Assert.Equal(4, player.Get<DragonHead>().Points);
    }

    [Fact]
    public void Food_eaten_in_the_same_frame_Should_overwrite_the_rewarded_points()
    {
        var player = _world.Dragon(new(DragonIds.Player) { At = Vector3.Zero, Spacing = 1f });
        _world.Place(FoodTemplate(), 0.5f, 0f);
        _world.Settle();
        _world.Play();
        Grant(10);

        _world.Run();

        // The food's 1 replaces the 10 in the shared signal, so the sum of 11 is never reached.
        Assert.Equal(1, player.Get<DragonHead>().Points);
    }
}
