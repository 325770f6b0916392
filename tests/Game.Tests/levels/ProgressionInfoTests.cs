using Modules.Progression;

namespace Coilclash.Game.Tests.levels;

public class ProgressionInfoTests : IDisposable
{
    readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    StoragePaths Paths => StoragePaths.ForDirectory(_folder.Path);

    [Fact]
    public void A_fresh_install_Should_read_level_0_and_write_the_level_only_once_it_is_saved()
    {
        using (var first = new LevelsLaunch(Paths))
        {
            ProgressionInfo.Load();
            Assert.Equal(0, ProgressionInfo.CurrentLevel);
            Assert.False(PlayerPrefs.HasKey(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY));
        }
        using (var second = new LevelsLaunch(Paths))
        {
            // Quitting saved the settings, yet nothing had put the level there.
            Assert.DoesNotContain(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY, second.SettingsOnDisk);
            ProgressionInfo.Load();
            ProgressionInfo.CurrentLevel++;
            ProgressionInfo.Save();
            Assert.Contains(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY, second.SettingsOnDisk);
        }

        using var third = new LevelsLaunch(Paths);
        ProgressionInfo.Load();
        Assert.Equal(1, ProgressionInfo.CurrentLevel);
    }

    [Fact]
    public void The_level_Should_belong_to_its_engine()
    {
        using var game = new TestGame();
        ProgressionInfo.CurrentLevel = 6;

        using (var other = new LevelsLaunch(StoragePaths.ForDirectory(_folder.Path)))
        {
            Assert.Equal(0, ProgressionInfo.CurrentLevel);
            ProgressionInfo.CurrentLevel = 2;
        }

        using var _ = game.Context.MakeCurrent();
        Assert.Equal(6, ProgressionInfo.CurrentLevel);
    }

    static ProgressionInfoSaveDataLoader CreateLoader(AfterLoadAction afterLoad, out GameObject go)
    {
        go = new GameObject("Progression");
        go.SetActive(false);
        var loader = go.AddComponent<ProgressionInfoSaveDataLoader>();
        loader._afterLoad = afterLoad;
        go.SetActive(true);
        return loader;
    }

    [Theory]
    [InlineData(AfterLoadAction.RemoveComponent, true, false)]
    [InlineData(AfterLoadAction.RemoveGameObject, false, false)]
    [InlineData(AfterLoadAction.DoNothing, true, true)]
    public void The_loader_Should_read_the_stored_level_when_created_then_remove_what_it_is_told_to(
        AfterLoadAction afterLoad, bool objectStays, bool loaderStays)
    {
        using var game = new TestGame();
        PlayerPrefs.SetInt(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY, 4);

        var loader = CreateLoader(afterLoad, out var go);

        Assert.Equal(4, ProgressionInfo.CurrentLevel);
        game.RunFrames(1);
        Assert.Equal(objectStays, EngineObject.IsAlive(go));
        Assert.Equal(loaderStays, EngineObject.IsAlive(loader));
    }
}
