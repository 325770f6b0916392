/*
 * Writes two level lists as JSON, loads them through ConfigLoader and checks the resulting
 * objects. The "$type" names are resolved through the dictionary given to the loader, and "$path"
 * is the key each asset is then loaded by. Init must run before the shuffles are read.
 */
using Modules.LevelSpawner.AdditiveSceneMode;
using Modules.LevelSpawner.Data;

namespace Coilclash.Game.Tests.levels;

public class LevelConfigFileTests : IDisposable
{
    readonly TestGame _game = new();
    readonly TempDirectory _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Both_level_lists_Should_load_from_configuration_files_and_build_their_shuffles()
    {
        File.WriteAllText(Path.Combine(_folder.Path, "levels.json"), """
            { "$type": "LevelsCollection", "$path": "Config/Levels",
              "_overfillStrategy": "Shuffled", "_shuffleStartId": 1, "Levels": ["lvl/a", "lvl/b", "lvl/c"] }
            """);
        File.WriteAllText(Path.Combine(_folder.Path, "scenes.json"), """
            { "$type": "AdditiveSceneModeSpawnConfig", "$path": "Config/LevelScenes",
              "SwitchMode": "SetLevelSceneAsActive", "_shuffleStartId": 0, "SceneNames": ["L1", "L2"] }
            """);
        var types = new Dictionary<string, Type>
        {
            ["LevelsCollection"] = typeof(LevelsCollection),
            ["AdditiveSceneModeSpawnConfig"] = typeof(AdditiveSceneModeSpawnConfig),
        };

        ConfigLoader.LoadAll(_folder.Path, _game.Context.Assets, types);

        var levels = Assert.IsType<LevelsCollection>(_game.Context.Assets.Load<ConfigAsset>("Config/Levels"));
        var scenes = Assert.IsType<AdditiveSceneModeSpawnConfig>(_game.Context.Assets.Load<ConfigAsset>("Config/LevelScenes"));
        levels.Init();
        scenes.Init();
        Assert.Equal(OverfillStrategy.Shuffled, levels.OverfillStrategy);
        Assert.Equal(["lvl/a", "lvl/b", "lvl/c"], Enumerable.Range(0, 3).Select(levels.Get));
        // The shuffle starts at index 1, so of three levels it holds 3 - 1 = 2.
        Assert.Equal(2, levels.randomIDShuffle!.IDS.Length);
        // Index 3 is past the end of the list, so the level comes from the shuffle. That leaves
        // out "lvl/a" at index 0, and either of the others may turn up.
        Assert.Contains(levels.Get(3), new[] { "lvl/b", "lvl/c" });
        Assert.Equal(SceneSwitchMode.SetLevelSceneAsActive, scenes.SwitchMode);
        Assert.Equal("L1;L2;", scenes.ToConfigString());
    }
}
