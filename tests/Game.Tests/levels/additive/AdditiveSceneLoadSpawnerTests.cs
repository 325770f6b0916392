/*
 * Runs the additive-scene spawner inside a whole headless game and checks what a player would
 * notice: scenes, level objects, progress bar and loading view. Each test builds a rig, raises
 * requests by index into the config's scene names, advances frames until a condition holds, then
 * compares the recordings of the two watchers and the loading view. The watchers run on either
 * side of the spawner's group, so one sees a request before the spawner acts and the other sees
 * the result in the same frame.
 */
using Modules.LevelSpawner;
using Modules.LevelSpawner.AdditiveSceneMode;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.levels.additive;

public class AdditiveSceneLoadSpawnerTests
{
    /// <summary>
    /// With no names given the config lists L1 and L2, so request 0 means L1 and request 1 means
    /// L2.
    /// </summary>
    static SpawnerRig Rig(SceneSwitchMode switchMode = SceneSwitchMode.KeepMainSceneAsActive, int operationFrames = 4, params string[] sceneNames)
    {
        var config = new AdditiveSceneModeSpawnConfig
        {
            name = "LevelScenes",
            SwitchMode = switchMode,
            SceneNames = [.. sceneNames.Length > 0 ? sceneNames : ["L1", "L2"]],
        };
        return SpawnerRig.ForScenes(config, game =>
        {
            // Both scenes are registered whatever names the config lists, so any other name in the
            // config is one that cannot be loaded.
            LevelContent.AddScene(game, "L1");
            LevelContent.AddScene(game, "L2");
        }, operationFrames);
    }

    static string[] LoadedScenes() => Enumerable.Range(0, SceneManager.sceneCount).Select(i => SceneManager.GetSceneAt(i).name).ToArray();

    /// <summary>The progress reports made since game time <paramref name="since"/>.</summary>
    static List<float> ProgressSince(SpawnerRig rig, float since) => rig.View!.Progress.Where(p => p.Time >= since).Select(p => p.Value).ToList();

    [Fact]
    public void The_first_level_Should_clear_old_entities_after_the_grace_period_and_load_its_scene_without_an_unload()
    {
        using var rig = Rig();
        // An entity tagged as the level's that no spawn created: the first level must clear it
        // although there is no old scene to unload.
        var stray = new GameObject("Stray");
        var strayEntity = rig.World.NewEntity();
        strayEntity.Get<LevelEntityTag>();
        strayEntity.Get<UnityView>().GameObject = stray;

        rig.Request(0);
        Assert.True(rig.Game.RunUntil(() => !strayEntity.IsAlive(), 60));

        // Single also proves that the request was visible to the first watcher in one frame only.
        float requested = rig.Before.RequestTimes.Single();
        Assert.True(Time.time - requested > AdditiveSceneLoadSpawner.ClearDelaySeconds, $"Cleared after {Time.time - requested} s.");
        Assert.Equal(["Main"], LoadedScenes());

        rig.RunUntilSpawned();
        // The watcher ahead of the spawner can see a signal raised by it only in the next frame.
        // The extra frames allow for that, and would add a second entry to either list if the
        // signal lingered.
        rig.Game.RunFrames(5);

        Assert.False(EngineObject.IsAlive(stray));
        Assert.Equal(["Main", "L1"], LoadedScenes());
        Assert.Equal(["L1.Rock", "L1.Tree"], rig.LevelObjectNames());
        Assert.Single(rig.After.Spawned);
        Assert.Single(rig.Before.Spawned);
        Assert.Empty(rig.Entities<AdditiveSceneLoadOperation>());
        Assert.Equal(["Show", "Hide"], rig.View!.Calls);
        // Only the inactive element is left unbound.
        var l1 = SceneManager.GetSceneByName("L1")!;
        Assert.Equal(["L1.Hidden"], l1.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<ViewElement>(includeInactive: true)).Select(e => e.gameObject.name));
        Assert.Equal(0, rig.ErrorsContaining(""));
    }

    [Fact]
    public void The_bar_Should_follow_the_clock_in_the_grace_period_then_the_load_with_no_unload_band()
    {
        using var rig = Rig();

        rig.Request(0);
        rig.RunUntilSpawned();

        float requested = rig.Before.RequestTimes.Single();
        // Reports are recorded in time order, so those of the grace period form a prefix and
        // skipping their count leaves the loading ones.
        var grace = rig.View!.Progress.Where(p => p.Time - requested <= AdditiveSceneLoadSpawner.ClearDelaySeconds).ToList();
        // Assert.All passes on an empty list, so a minimum count keeps the next check meaningful.
        Assert.True(grace.Count >= 10, $"Only {grace.Count} reports in the grace period.");
        // The bar shows the elapsed seconds, capped at 0.2: 0.1 s after the request it stands at
        // 0.1, and from 0.2 s on it stays at 0.2.
        Assert.All(grace, p => Assert.Equal(MathF.Min(p.Time - requested, 0.2f), p.Value, 4));
        var loading = rig.View.Progress.Skip(grace.Count).Select(p => p.Value).ToList();
        Assert.NotEmpty(loading);
        // With no old scene to unload, the bar jumps from at most 0.2 to at least 0.5.
        Assert.All(loading, v => Assert.InRange(v, 0.5f, 1f));
    }

    [Fact]
    public void The_next_level_Should_clear_the_old_entities_unload_the_old_scene_and_report_all_three_bands()
    {
        using var rig = Rig();
        rig.Request(0);
        rig.RunUntilSpawned();
        // The objects are collected now because clearing removes the entities that lead to them.
        var oldObjects = rig.Entities<LevelEntityTag>().Select(e => e.Get<UnityView>().GameObject).ToList();
        float secondRequestAt = Time.time;

        rig.Request(1);
        Assert.True(rig.Game.RunUntil(() => rig.Entities<LevelEntityTag>().Count == 0, 60));

        // The entities go before their scene does.
        Assert.Equal(["Main", "L1"], LoadedScenes());
        Assert.True(Time.time - rig.Before.RequestTimes[^1] > AdditiveSceneLoadSpawner.ClearDelaySeconds);

        rig.RunUntilSpawned(2);
        rig.Game.RunFrames(1);

        Assert.Equal(["Main", "L2"], LoadedScenes());
        Assert.Equal(["L2.Rock", "L2.Tree"], rig.LevelObjectNames());
        Assert.All(oldObjects, go => Assert.False(EngineObject.IsAlive(go)));
        Assert.Equal(2, rig.After.Spawned.Count);

        var progress = ProgressSince(rig, secondRequestAt);
        // Clearing reports below 0.2, unloading between 0.2 and 0.5, loading above 0.5. The strict
        // bounds make a value exactly on a border count for neither side.
        Assert.Contains(progress, v => v < 0.2f);
        Assert.Contains(progress, v => v > 0.2f && v < 0.5f);
        Assert.Contains(progress, v => v > 0.5f);
        // The bar may stand still but not fall; the small tolerance absorbs float rounding.
        for (int i = 1; i < progress.Count; i++) Assert.True(progress[i] >= progress[i - 1] - 1e-5f, $"The bar went back from {progress[i - 1]} to {progress[i]}.");
        Assert.Equal(["Show", "Hide", "Show", "Hide"], rig.View!.Calls);
    }

    /// <summary>
    /// The last three values are the active scene when the first level stands, while the second is
    /// being prepared, and when the second stands.
    /// </summary>
    [Theory]
    [InlineData(SceneSwitchMode.KeepMainSceneAsActive, "Main", "Main", "Main")]
    [InlineData(SceneSwitchMode.SetLevelSceneAsActive, "L1", "Main", "L2")]
    public void The_active_scene_Should_follow_the_switch_mode(SceneSwitchMode mode, string firstStood, string whileLoading, string secondStood)
    {
        using var rig = Rig(mode);
        rig.Request(0);
        rig.RunUntilSpawned();
        rig.Request(1);
        Assert.True(rig.Game.RunUntil(() => rig.Entities<LevelEntityTag>().Count == 0, 60));
        // Cleared, with the old level scene still loaded.
        Assert.Equal(["Main", "L1"], LoadedScenes());
        // In the level-scene mode Main is active again by the time the old entities are gone,
        // before L1 is unloaded.
        Assert.Equal(whileLoading, SceneManager.GetActiveScene().name);
        rig.RunUntilSpawned(2);

        var active = rig.After.ActiveScene;
        // The second watcher runs after the spawner, so its entry for the signal's frame already
        // shows the switch, and the entry one frame earlier shows the state before it.
        int first = rig.After.Spawned[0].Frame, second = rig.After.Spawned[1].Frame;
        Assert.Equal("Main", active[first - 1]);
        Assert.Equal(firstStood, active[first]);
        Assert.Equal(whileLoading, active[second - 1]);
        Assert.Equal(secondStood, active[second]);
    }

    [Fact]
    public void A_request_during_a_scene_change_Should_wait_for_it_so_two_level_scenes_never_stand_together()
    {
        using var rig = Rig();
        rig.Request(0);
        // Three frames are fewer than one scene operation takes here, so the first change is still
        // under way when the second request comes.
        rig.Game.RunFrames(3);
        rig.Request(1);

        // Waiting for two signals proves that the first change completes and that the second
        // request is kept, not dropped.
        rig.RunUntilSpawned(2);
        rig.Game.RunFrames(1);

        Assert.Equal(["Main", "L2"], LoadedScenes());
        Assert.Equal(["L2.Rock", "L2.Tree"], rig.LevelObjectNames());
        Assert.Equal(0, rig.ErrorsContaining(""));
    }

    [Fact]
    public void A_scene_name_that_cannot_be_loaded_Should_be_reported_and_leave_the_standing_level_playing()
    {
        // Index 1 names a scene that the rig never registers, while index 2 is a valid level for
        // the recovery at the end.
        using var rig = Rig(SceneSwitchMode.KeepMainSceneAsActive, 4, "L1", "Nowhere", "L2");
        rig.Request(0);
        rig.RunUntilSpawned();
        var standing = rig.Entities<LevelEntityTag>().Select(e => e.Get<UnityView>().GameObject).ToList();

        rig.Request(1);
        // No spawned signal will come, so a fixed number of frames is run instead of waiting for
        // one.
        rig.Game.RunFrames(60);

        // Exactly one error in 60 frames shows that the failed request is not retried frame after
        // frame.
        Assert.Equal(1, rig.ErrorsContaining("FailedScene: Nowhere"));
        Assert.Single(rig.After.Spawned);
        Assert.Empty(rig.Entities<AdditiveSceneLoadOperation>());
        Assert.Equal(["L1.Rock", "L1.Tree"], rig.LevelObjectNames());
        Assert.All(standing, go => Assert.True(EngineObject.IsAlive(go)));
        Assert.Equal(["Main", "L1"], LoadedScenes());

        // A valid request must still work afterwards, replacing the level that stayed.
        rig.Request(2);
        rig.RunUntilSpawned(2);
        rig.Game.RunFrames(1);

        Assert.Equal(["Main", "L2"], LoadedScenes());
        Assert.Equal(["L2.Rock", "L2.Tree"], rig.LevelObjectNames());
    }
}
