/*
 * Follows the saved level number through application launches, damaged settings, separate engines
 * and the loader component. Each LevelsLaunch is one run of the application over the same
 * temporary folder, and disposing it quits and saves, so the order of the using blocks is the
 * order of launches. ProgressionInfo is used through static members, but its value belongs to the
 * engine that is current. Load has to be called in a new launch before the stored level can be
 * read.
 */
using Modules.Progression;

namespace Coilclash.Game.Tests.levels;

public class ProgressionInfoTests : IDisposable
{
    readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Built anew on each use but always over the same folder, which is how one launch finds what
    /// another stored.
    /// </summary>
    StoragePaths Paths => StoragePaths.ForDirectory(_folder.Path);

    [Fact]
    public void A_fresh_install_Should_read_level_0_and_write_the_level_only_once_it_is_saved()
    {
        using (var first = new LevelsLaunch(Paths))
        {
            ProgressionInfo.Load();
            Assert.Equal(0, ProgressionInfo.CurrentLevel);
            // Reading the default of 0 must not store it, or the next launch would find the key on
            // disk.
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

    /// <summary>
    /// A healthy value beside the level, used to show that damage to one leaves the other whole.
    /// </summary>
    const string OtherValue = "\"wallet\":{\"int\":12}";

    /// <summary>
    /// The level is inserted as raw JSON, not quoted, so a case can supply a value of the wrong
    /// type.
    /// </summary>
    static string SettingsWithLevel(string level) =>
        "{\"format\":1,\"values\":{\"" + ProgressionInfo.CURRENT_LEVEL_SAVE_KEY + "\":" + level + "," + OtherValue + "}}";

    static string[] KeptCopies(StoragePaths paths) =>
        Directory.GetFiles(paths.ConfigDirectory, "settings.json.damaged-*");

    /// <summary>
    /// The range runs from 0 to int.MaxValue, both ends included. Below it, or with another stored
    /// type, the level becomes 0; even 4.0 and "4" are refused, not converted.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":4}", 4, null)]
    [InlineData("{\"int\":2147483647}", int.MaxValue, null)]
    [InlineData("{\"int\":-4}", 0, "the level number -4 is below the first level, 0")]
    [InlineData("{\"int\":-2147483648}", 0, "the level number -2147483648 is below")]
    [InlineData("{\"float\":4.0}", 0, "it holds the float 4 where a whole number belongs")]
    [InlineData("{\"string\":\"4\"}", 0, "it holds the string \"4\" where a whole number belongs")]
    public void A_saved_level_Should_be_read_and_a_damaged_one_reported_kept_aside_and_started_from_0(string saved, int expected, string? problem)
    {
        // No launch has run yet, so the test makes the folder before writing into it.
        Directory.CreateDirectory(Paths.ConfigDirectory);
        string original = SettingsWithLevel(saved);
        File.WriteAllText(Paths.SettingsFile, original);

        using (var first = new LevelsLaunch(Paths))
        {
            ProgressionInfo.Load();
            ProgressionInfo.Load(); // the start-up scene and the arena both read it: one report, one copy
            Assert.Equal(expected, ProgressionInfo.CurrentLevel);
            var warnings = first.Log.Entries.Where(e => e.Type == LogType.Warning).Select(e => e.Message).ToArray();
            if (problem is null)
            {
                Assert.Empty(warnings);
                Assert.Empty(KeptCopies(Paths));
                // A sound value has nothing to report or keep, so the second launch below is only
                // for the damaged cases.
                return;
            }
            string warning = Assert.Single(warnings);
            Assert.Contains($"damaged value under \"{ProgressionInfo.CURRENT_LEVEL_SAVE_KEY}\": {problem}", warning);
            string kept = Assert.Single(KeptCopies(Paths));
            Assert.Contains(kept, warning);
            // The copy holds the whole settings text as it was before loading, not just the
            // damaged value.
            Assert.Equal(original, File.ReadAllText(kept));
        }

        // Quitting saved over the damage; the next launch starts cleanly from 0 and the other values are whole.
        using var second = new LevelsLaunch(Paths);
        ProgressionInfo.Load();
        Assert.Equal(0, ProgressionInfo.CurrentLevel);
        Assert.Equal(12, PlayerPrefs.GetInt("wallet", -1));
        Assert.DoesNotContain(second.Log.Entries, e => e.Type == LogType.Warning);
        // Still one copy: the second launch found nothing damaged and added none.
        Assert.Single(KeptCopies(Paths));
    }

    [Fact]
    public void The_level_Should_belong_to_its_engine()
    {
        using var game = new TestGame();
        ProgressionInfo.CurrentLevel = 6;

        using (var other = new LevelsLaunch(StoragePaths.ForDirectory(_folder.Path)))
        {
            // The new engine starts from 0 although 6 was set a moment ago under the other one.
            Assert.Equal(0, ProgressionInfo.CurrentLevel);
            ProgressionInfo.CurrentLevel = 2;
        }

        // Makes the first engine current again, so the 6 is read from it and not from the launch
        // that has ended.
        using var _ = game.Context.MakeCurrent();
        Assert.Equal(6, ProgressionInfo.CurrentLevel);
    }

    static ProgressionInfoSaveDataLoader CreateLoader(AfterLoadAction afterLoad, out GameObject go)
    {
        go = new GameObject("Progression");
        // Activation triggers the load, so the object stays inactive until _afterLoad is set;
        // otherwise the loader would act on the default action.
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

        // Checked before any frame runs: the level is read during activation itself.
        Assert.Equal(4, ProgressionInfo.CurrentLevel);
        // Removal takes effect as the frame runs. With RemoveGameObject the loader goes along with
        // its object, so both are expected to be gone.
        game.RunFrames(1);
        Assert.Equal(objectStays, EngineObject.IsAlive(go));
        Assert.Equal(loaderStays, EngineObject.IsAlive(loader));
    }
}
