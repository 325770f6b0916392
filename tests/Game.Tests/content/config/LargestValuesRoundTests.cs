using Coilclash.Content;
using Coilclash.Content.Configuration;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.Location;
using Modules.EventGroup;
using Modules.Root.ECS;

namespace Coilclash.Game.Tests.content.config;

/// <summary>
/// The shipped configuration — every file of it — with every number at the largest value it accepts,
/// all at once: the files load, and a round with the bot at the controls plays on, frame after frame,
/// instead of freezing or running out of memory.
/// </summary>
public sealed class LargestValuesRoundTests : IDisposable
{
    const int PlayFrames = 600;

    readonly TestGame _game = new(seed: 3);
    readonly TempDirectory _config = new();

    public void Dispose()
    {
        _game.Dispose();
        _config.Dispose();
    }

    // Every file the game ships, found by listing its folder: one added later without ranges fails here.
    IReadOnlyList<string> WriteLargestConfiguration()
    {
        var largest = BoundValues.Largest();
        var files = largest.CopyFolder(GameConfiguration.DefaultFolder, _config.Path, GameConfiguration.AssetTypes);
        Assert.Equal(Directory.GetFiles(GameConfiguration.DefaultFolder, "*.json").Length, files.Count);
        return largest.Unbounded;
    }

    static EcsWorld? World()
        => SceneManager.GetActiveScene().GetRootGameObjects().FirstOrDefault(go => go.name == "EcsStartup")?.GetComponent<EcsStartup>()?.World;

    static int Count<TFilter>(EcsWorld world) where TFilter : EcsFilter => world.GetFilter(typeof(TFilter)).GetEntitiesCount();

    [Fact]
    public void A_round_at_the_largest_accepted_values_Should_load_fill_the_arena_and_play_on()
    {
        Assert.Empty(WriteLargestConfiguration());
        GameSession.On(_game.Context, new GameSessionOptions { ConfigFolder = _config.Path, Content = new ContentOptions { Bot = true } }).Boot();

        // The bot taps the start screen once the level stands.
        Assert.True(_game.RunUntil(() => World() is { } w && Count<EcsFilter<GamePlayState>>(w) > 0, maxFrames: 3000), "the round starts");
        var world = World()!;
        Assert.Equal(GameConstants.WALLS_COUNT, Count<EcsFilter<Wall>>(world));
        Assert.Equal(ConfigLimits.Decor, Count<EcsFilter<GroundDecor>>(world));
        var dragons = (EcsFilter<DragonHead>)world.GetFilter(typeof(EcsFilter<DragonHead>));
        // The head, the legs and the tail come with the start length of segments.
        foreach (var i in dragons) Assert.True(dragons.Get1(i).BodyParts.Count >= ConfigLimits.BodySegments + 3);

        // Dragons this fast die in numbers, and their remains pile up as food; the ground takes only so much.
        int most = 0;
        for (int frame = 0; frame < PlayFrames; frame++)
        {
            _game.Step();
            most = Math.Max(most, Count<EcsFilter<Food>>(world));
        }

        Assert.Equal(0, _game.Log.Count(LogType.Error));
        var level = (EcsFilter<LevelRunTimeData>)world.GetFilter(typeof(EcsFilter<LevelRunTimeData>));
        Assert.True(level.Get1(0).SpawnedEnemiesCount >= ConfigLimits.Enemies, "as many enemies as a level keeps were spawned");
        Assert.InRange(most, ConfigLimits.Food, LevelObjectsCountProcessing.MaxFoodOnGround);
    }
}
