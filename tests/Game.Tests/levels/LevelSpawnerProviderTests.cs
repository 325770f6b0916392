/*
 * Checks that the provider builds its systems group around the spawner its mode asks for, and that
 * it prepares or demands the matching configuration. Provider makes the component with chosen
 * fields, and each test then calls GetSystems directly with a fresh world. Whether a configuration
 * was prepared is read from its randomIDShuffle, which is null until then.
 */
using Modules.LevelSpawner;
using Modules.LevelSpawner.AdditiveSceneMode;
using Modules.LevelSpawner.Data;

namespace Coilclash.Game.Tests.levels;

public class LevelSpawnerProviderTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    static LevelSpawnerProvider Provider(LevelSpawnerProvider.LevelSpawnerMode mode, LevelsCollection? levels, AdditiveSceneModeSpawnConfig? scenes)
    {
        var go = new GameObject("LevelSpawner");
        // Kept inactive until the three fields are set, so no start-up callback runs on a
        // half-filled provider.
        go.SetActive(false);
        var provider = go.AddComponent<LevelSpawnerProvider>();
        provider._spawnerMode = mode;
        provider._levels = levels;
        provider._additiveSceneSpawnerConfig = scenes;
        go.SetActive(true);
        return provider;
    }

    /// <summary>
    /// The value 7 is no named mode: the provider then falls back to the addressable spawner and
    /// prepares both configurations, unlike the two named modes.
    /// </summary>
    [Theory]
    [InlineData(LevelSpawnerProvider.LevelSpawnerMode.addresable, typeof(AddressableLevelSpawner), true, false)]
    [InlineData(LevelSpawnerProvider.LevelSpawnerMode.sceneAdditive, typeof(AdditiveSceneLoadSpawner), false, true)]
    [InlineData((LevelSpawnerProvider.LevelSpawnerMode)7, typeof(AddressableLevelSpawner), true, true)]
    public void GetSystems_Should_build_the_LevelSpawner_group_around_the_spawner_of_its_mode(
        LevelSpawnerProvider.LevelSpawnerMode mode, Type spawner, bool levelsReady, bool scenesReady)
    {
        var levels = new LevelsCollection { name = "Levels", Levels = ["lvl/a"] };
        var scenes = new AdditiveSceneModeSpawnConfig { name = "Scenes", SceneNames = ["L1"] };
        var world = new EcsWorld();

        var group = Provider(mode, levels, scenes).GetSystems(world, new EcsSystems(world), new EcsSystems(world));

        Assert.Equal("LevelSpawner", group.Name);
        var systems = group.GetAllSystems();
        Assert.Equal(4, systems.Count);
        // Position matters as well as type: the spawner comes second and the cleanup of spawned
        // levels last of the four.
        Assert.IsType(spawner, systems[1]);
        Assert.IsType<SpawnedLevelCleanupSystem>(systems[3]);
        // Only the configuration the mode uses is prepared.
        Assert.Equal(levelsReady, levels.randomIDShuffle is not null);
        Assert.Equal(scenesReady, scenes.randomIDShuffle is not null);
    }

    [Theory]
    [InlineData(LevelSpawnerProvider.LevelSpawnerMode.addresable, "level collection")]
    [InlineData(LevelSpawnerProvider.LevelSpawnerMode.sceneAdditive, "scene list")]
    public void A_provider_without_the_configuration_of_its_mode_Should_say_which_one_is_missing(LevelSpawnerProvider.LevelSpawnerMode mode, string missing)
    {
        var world = new EcsWorld();
        // Both configurations are null, so the message can only name the right one by looking at
        // the mode.
        var provider = Provider(mode, null, null);

        var error = Assert.Throws<InvalidOperationException>(() => provider.GetSystems(world, new EcsSystems(world), new EcsSystems(world)));

        Assert.Contains(missing, error.Message);
        Assert.Contains("LevelSpawner", error.Message);
    }
}
