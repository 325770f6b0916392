/*
 * Drives the addressable level spawner through whole frames, from a request for a level index to
 * the level standing in the world. Rig registers templates "A" and "B" and sets how many frames a
 * load takes; tests then call Request, let frames run and inspect the result. Level objects are
 * read from entities with LevelEntityTag, loads from entities with AddressableLevelAsset. The
 * rig's Before and After probes record what the groups on either side of the spawner see, and its
 * View records the loading bar. Timing checks rest on frames of 1/60 s.
 */
using Modules.LevelSpawner;
using Modules.LevelSpawner.Data;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.levels;

public class AddressableLevelSpawnerTests
{
    const float Frame = 1f / 60f;

    static LevelsCollection Levels(params string[] addresses)
    {
        var levels = new LevelsCollection { name = "Levels", Levels = addresses };
        levels._overfillStrategy = OverfillStrategy.Loop;
        return levels;
    }

    /// <summary>Two levels, "A" at "lvl/a" and "B" at "lvl/b"; the list may name more addresses.</summary>
    static SpawnerRig Rig(int loadFrames = 2, bool withView = true, params string[] addresses)
        => SpawnerRig.ForAddresses(Levels(addresses.Length > 0 ? addresses : ["lvl/a", "lvl/b"]), game =>
        {
            LevelContent.RegisterTemplate(game, "lvl/a", "A");
            LevelContent.RegisterTemplate(game, "lvl/b", "B");
        }, loadFrames, withView);

    /// <summary>
    /// Tells the root from its elements by the suffix that instantiating a template adds to its
    /// name. Single makes it fail when two levels stand at once, so call it while just one does.
    /// </summary>
    static GameObject LevelRoot(SpawnerRig rig) => rig.Entities<LevelEntityTag>()
        .Select(e => e.Get<UnityView>().GameObject)
        .Single(go => go.name.EndsWith("(Clone)", StringComparison.Ordinal));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_requested_level_Should_stand_with_its_root_and_active_view_elements_as_level_entities(bool withView)
    {
        using var rig = Rig(withView: withView);

        rig.Request(0);
        rig.RunUntilSpawned();

        // "A.Ground" is missing because it has no view element, and "A.Hidden" because its object
        // is inactive.
        Assert.Equal(["A(Clone)", "A.Rock", "A.Tree"], rig.LevelObjectNames());
        var root = LevelRoot(rig);
        Assert.Null(root.GetComponent<ViewElement>());
        // The inactive element is left as it was; the active ones removed themselves when bound.
        Assert.Equal(["A.Hidden"], root.GetComponentsInChildren<ViewElement>(includeInactive: true).Select(e => e.gameObject.name));
        Assert.All(rig.Entities<LevelEntityTag>(), e => Assert.False(e.Has<CleanEntityTag>()));
        // The request entity outlives the load: it keeps the address and the handle for as long as
        // the level stands.
        var request = Assert.Single(rig.Entities<AddressableLevelAsset>());
        Assert.True(request.Has<AssetSpawnedTag>());
        Assert.Equal("lvl/a", request.Get<AddressableLevelAsset>().TargetAddres);
        if (withView) Assert.Equal(["Show", "Hide"], rig.View!.Calls);
    }

    [Fact]
    public void The_spawned_signal_Should_be_seen_once_by_every_group_whatever_its_place()
    {
        using var rig = Rig();

        rig.Request(0);
        rig.RunUntilSpawned();
        // Ten more frames would expose a signal that is raised again or never removed.
        rig.Game.RunFrames(10);

        var after = Assert.Single(rig.After.Spawned);
        var before = Assert.Single(rig.Before.Spawned);
        // The group after the spawner sees it in the frame it is raised, the group before in the next.
        Assert.Equal(after.Frame + 1, before.Frame);
        Assert.Single(rig.Before.RequestTimes);
    }

    [Fact]
    public void A_level_that_loads_fast_Should_stand_only_after_0_3_s_with_the_bar_following_the_clock()
    {
        // Six frames at 1/60 s: the template is there after 0.1 s.
        using var rig = Rig(loadFrames: 6);

        rig.Request(0);
        rig.RunUntilSpawned();

        float requested = rig.Before.RequestTimes.Single();
        float stood = rig.After.Spawned.Single().Time;
        // At 1/60 s per frame, 0.3 s is 18 frames. The upper bound allows one and a half frames
        // more, about 0.325 s, because the clock only moves in whole frames.
        Assert.InRange(stood - requested, AddressableLevelSpawner.MinimumLoadSeconds, AddressableLevelSpawner.MinimumLoadSeconds + 1.5f * Frame);

        var progress = rig.View!.Progress;
        // The wait of about 18 frames should give nearly as many reports; the lower bound also
        // keeps the loop below from passing on an empty list.
        Assert.True(progress.Count >= 15, $"Only {progress.Count} progress reports.");
        foreach (var (frame, time, value) in progress)
        {
            float byClock = (time - requested) / AddressableLevelSpawner.MinimumLoadSeconds;
            // The bar shows the smaller of load and clock. At 0.15 s, for example, the load is at
            // 1 but the clock at 0.15 / 0.3 = 0.5, so the bar stands at 0.5.
            Assert.Equal(MathF.Min(rig.Before.LoadPercent[frame], byClock), value, 4);
        }
        // Past 0.1 s the load is done and the bar is the clock alone.
        Assert.Contains(progress, p => p.Time - requested > 0.15f && Math.Abs(p.Value - (p.Time - requested) / 0.3f) < 1e-4f);
        Assert.All(progress, p => Assert.InRange(p.Value, 0f, 1f));
    }

    [Fact]
    public void A_slow_load_Should_hold_the_bar_at_its_percentage()
    {
        // Forty frames: the percentage, not the clock, is the smaller for most of the load.
        using var rig = Rig(loadFrames: 40);

        rig.Request(0);
        rig.RunUntilSpawned();

        // Once the load reaches 1 the percentage says nothing more about the bar, so only earlier
        // reports are compared. The check that some exist keeps the next one from passing on
        // nothing.
        var pending = rig.View!.Progress.Where(p => rig.Before.LoadPercent[p.Frame] < 1f).ToList();
        Assert.NotEmpty(pending);
        Assert.All(pending, p => Assert.Equal(rig.Before.LoadPercent[p.Frame], p.Value, 4));
        float stood = rig.After.Spawned.Single().Time - rig.Before.RequestTimes.Single();
        // Forty frames last about 0.67 s, so 0.6 s leaves a little slack yet lies well beyond the
        // 0.3 s minimum.
        Assert.True(stood > 0.6f, $"Stood after {stood} s, before the load could end.");
    }

    [Fact]
    public void The_next_level_Should_replace_the_previous_one_only_once_it_stands()
    {
        using var rig = Rig();
        rig.Request(0);
        rig.RunUntilSpawned();
        // The root, objects and handle are captured now because the entities that lead to them are
        // gone once the next level stands.
        var oldRoot = LevelRoot(rig);
        var oldObjects = rig.Entities<LevelEntityTag>().Select(e => e.Get<UnityView>().GameObject).ToList();
        var oldHandle = rig.Entities<AddressableLevelAsset>().Single().Get<AddressableLevelAsset>().Handle;

        rig.Request(1);
        // Three frames are 0.05 s. The two-frame load may be over, but the 0.3 s minimum is not,
        // so the old level must still be there.
        rig.Game.RunFrames(3);

        // Loading: the old level still runs, marked for removal, and its load is kept.
        Assert.Single(rig.After.Spawned);
        Assert.All(oldObjects, go => Assert.True(EngineObject.IsAlive(go)));
        Assert.All(rig.Entities<LevelEntityTag>(), e => Assert.True(e.Has<CleanEntityTag>()));
        // Two request entities exist at this point; AssetSpawnedTag picks out the old one, as the
        // new one has not spawned yet.
        Assert.True(rig.Entities<AddressableLevelAsset>().Single(e => e.Has<AssetSpawnedTag>()).Has<CleanEntityTag>());
        Assert.True(oldHandle.IsValid());

        rig.RunUntilSpawned(2);
        // The extra frame lets the removal of the old level finish before its objects and handle
        // are checked.
        rig.Game.RunFrames(1);

        Assert.Equal(["B(Clone)", "B.Rock", "B.Tree"], rig.LevelObjectNames());
        Assert.All(oldObjects, go => Assert.False(EngineObject.IsAlive(go)));
        Assert.False(EngineObject.IsAlive(oldRoot));
        Assert.False(oldHandle.IsValid());
        var request = Assert.Single(rig.Entities<AddressableLevelAsset>());
        Assert.Equal("lvl/b", request.Get<AddressableLevelAsset>().TargetAddres);
        Assert.Empty(rig.Entities<CleanEntityTag>());
        Assert.Equal(["Show", "Hide", "Show", "Hide"], rig.View!.Calls);
    }

    [Fact]
    public void A_request_while_another_loads_Should_overtake_it_so_only_the_latest_level_appears()
    {
        using var rig = Rig(loadFrames: 30);
        rig.Request(0);
        // With a load of 30 frames, the first request is still pending after three, and its handle
        // can be captured before the second request drops it.
        rig.Game.RunFrames(3);
        var overtaken = rig.Entities<AddressableLevelAsset>().Single().Get<AddressableLevelAsset>().Handle;

        rig.Request(1);
        rig.RunUntilSpawned();
        // Runs past the moment the first load would have ended, so a late "A" would be caught
        // here.
        rig.Game.RunFrames(30);

        Assert.Single(rig.After.Spawned);
        Assert.Equal(["B(Clone)", "B.Rock", "B.Tree"], rig.LevelObjectNames());
        Assert.False(overtaken.IsValid());
        Assert.Equal("lvl/b", Assert.Single(rig.Entities<AddressableLevelAsset>()).Get<AddressableLevelAsset>().TargetAddres);
    }

    [Fact]
    public void An_address_that_cannot_be_loaded_Should_be_reported_and_leave_the_standing_level_playing()
    {
        // "lvl/missing" is in the list but Rig registers no template for it, so index 1 leads to a
        // load that fails.
        using var rig = Rig(2, true, "lvl/a", "lvl/missing", "lvl/b");
        rig.Request(0);
        rig.RunUntilSpawned();
        var standing = rig.Entities<LevelEntityTag>().Select(e => e.Get<UnityView>().GameObject).ToList();

        rig.Request(1);
        // One second is far more than the two-frame load and the 0.3 s minimum need, so a level
        // that was going to appear would have done so.
        rig.Game.RunFrames(60);

        Assert.Equal(1, rig.ErrorsContaining("FailedAdress: lvl/missing"));
        Assert.Equal(1, rig.ErrorsContaining("LOOK AT: docs/levels"));
        Assert.Single(rig.After.Spawned);
        Assert.Equal(["A(Clone)", "A.Rock", "A.Tree"], rig.LevelObjectNames());
        Assert.All(standing, go => Assert.True(EngineObject.IsAlive(go)));
        Assert.Equal("Hide", rig.View!.Calls[^1]);

        // The game goes on: the next good level replaces the one that kept playing.
        rig.Request(2);
        // The failed request raised no spawned signal, so this level brings the second one.
        rig.RunUntilSpawned(2);
        rig.Game.RunFrames(1);

        Assert.Equal(["B(Clone)", "B.Rock", "B.Tree"], rig.LevelObjectNames());
        Assert.All(standing, go => Assert.False(EngineObject.IsAlive(go)));
        // Neither the failed request nor the replaced level may leave its request entity behind.
        Assert.Single(rig.Entities<AddressableLevelAsset>());
    }
}
