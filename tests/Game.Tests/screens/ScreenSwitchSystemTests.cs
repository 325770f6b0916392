/*
 * Exercises the system that turns show requests into visible screens, one active screen per layer.
 * A test registers templates, adds request entities and runs a frame; it then reads the screen
 * records, the copies' active state, the chain log and the per-frame counts taken by a probe that
 * runs after the screen group. Frames last 1/16 s, so waits are counted exactly. Registration has
 * to come before the frame that handles the request, because the template is looked up there.
 */
using UICoreECS;

namespace Coilclash.Game.Tests.screens;

public class ScreenSwitchSystemTests : IDisposable
{
    readonly ScreensGame _screens = new();

    public void Dispose() => _screens.Dispose();

    [Fact]
    public void The_first_request_Should_create_the_screen_under_the_root_and_later_requests_Should_reuse_its_instance_and_entity()
    {
        _screens.Template(0, 1);
        _screens.Request(0, 1);
        _screens.Frames(1);

        var (entity, record) = _screens.ScreenRecord(0, 1);
        Assert.True(record.Active);
        var instance = record.Screen;
        Assert.Same(_screens.UiRoot, instance.transform.parent);
        Assert.False(instance.gameObject.isTemplate);
        Assert.True(instance.gameObject.activeInHierarchy);
        Assert.Equal((0, 1), (instance.Layer, instance.ID));
        Assert.Same(_screens.World, instance.World);
        // Compares the whole list: one frame has run since the boot and it reported one update.
        Assert.Equal([1], _screens.UIUpdates);
        Assert.Equal([(0, 1)], _screens.ScreenUpdates[^1]);

        // Stretched over the root, whatever the template said.
        var rect = (RectTransform)instance.transform;
        Assert.Equal((Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f)), (rect.anchorMin, rect.anchorMax, rect.pivot));

        // The tag is gone in the next frame; the request entity was destroyed.
        _screens.Frames(1);
        Assert.Empty(_screens.ScreenUpdates[^1]);
        Assert.Equal(0, _screens.UIUpdates[^1]);
        // The one entity left is the screen's own; the request and the update report are both
        // gone.
        Assert.Equal(1, _screens.World.GetEntitiesCount());

        // Hides the layer first, so the next request has to bring back a hidden screen and not
        // just repeat a visible one.
        _screens.Request(0, ScreenSwitchSystem.NoScreenID);
        _screens.Frames(1);
        _screens.Request(0, 1);
        _screens.Frames(1);
        var (againEntity, again) = _screens.ScreenRecord(0, 1);
        Assert.Equal(entity, againEntity);
        Assert.Same(instance, again.Screen);
        Assert.True(again.Active);
        // Includes inactive objects, so a second, hidden copy would be caught as well.
        Assert.Single(_screens.UiRoot.gameObject.GetComponentsInChildren<ECSUIScreen>(includeInactive: true));
    }

    [Fact]
    public void Requesting_another_screen_of_a_layer_Should_hide_the_shown_one_and_leave_other_layers_alone()
    {
        _screens.Template(0, 1);
        _screens.Template(0, 2);
        _screens.Template(1, 1);
        _screens.Request(0, 1);
        _screens.Request(1, 1);
        _screens.Frames(1);

        _screens.Request(0, 2);
        _screens.Frames(1);

        Assert.Equal([(0, 2), (1, 1)], _screens.ActiveScreens());
        Assert.False(_screens.Instance(0, 1).gameObject.activeSelf);
        Assert.True(_screens.Instance(0, 2).gameObject.activeSelf);
        Assert.True(_screens.Instance(1, 1).gameObject.activeSelf);
        // The tag marks the screen that was shown, not the one hidden to make room for it.
        Assert.Equal([(0, 2)], _screens.ScreenUpdates[^1]);
    }

    [Fact]
    public void Requesting_no_screen_Should_hide_the_layer_create_nothing_and_still_report_an_update()
    {
        _screens.Template(0, 1);
        _screens.Template(1, 1);
        _screens.Request(0, 1);
        _screens.Request(1, 1);
        _screens.Frames(1);

        // NoScreenID empties the layer: no template is looked up, so no error is logged and no
        // record is added, but the request still counts as an update.
        _screens.Request(0, ScreenSwitchSystem.NoScreenID);
        _screens.Frames(1);

        Assert.Equal([(1, 1)], _screens.ActiveScreens());
        Assert.False(_screens.Instance(0, 1).gameObject.activeSelf);
        // The hidden screen keeps its record and copy, ready for reuse.
        Assert.Equal(2, _screens.Screens().Count);
        Assert.Equal(1, _screens.UIUpdates[^1]);
        Assert.Empty(_screens.ScreenUpdates[^1]);
        Assert.Equal(0, _screens.Game.Log.Count(LogType.Error));
    }

    /// <summary>
    /// Instances can outnumber shown screens: for (0, 1) then (0, 2) both are created, and the
    /// second hides the first within the same frame. A repeated request reuses the copy, and
    /// NoScreenID creates none.
    /// </summary>
    public static TheoryData<(int Layer, int ID)[], (int Layer, int ID)[], int> OneFrameRequests => new()
    {
        // requests in one frame, the screens shown afterwards, the instances made
        { [(0, 1), (0, 2)], [(0, 2)], 2 },
        { [(0, 2), (0, 1)], [(0, 1)], 2 },
        { [(0, 1), (0, 1)], [(0, 1)], 1 },
        { [(0, 1), (0, ScreenSwitchSystem.NoScreenID)], [], 1 },
        { [(0, ScreenSwitchSystem.NoScreenID), (0, 1)], [(0, 1)], 1 },
        { [(0, 1), (1, 1), (0, 2)], [(0, 2), (1, 1)], 3 },
    };

    [Theory]
    [MemberData(nameof(OneFrameRequests))]
    public void Requests_of_one_frame_Should_be_handled_in_order(
        (int Layer, int ID)[] requests, (int Layer, int ID)[] shown, int instances)
    {
        _screens.Template(0, 1);
        _screens.Template(0, 2);
        _screens.Template(1, 1);
        foreach (var (layer, id) in requests) _screens.Request(layer, id);
        _screens.Frames(1);

        Assert.Equal(shown, _screens.ActiveScreens());
        Assert.Equal(instances, _screens.Screens().Count);
        // One update per request, not per change: three requests over two layers report three.
        Assert.Equal(requests.Length, _screens.UIUpdates[^1]);
        foreach (var (entity, record) in _screens.Screens())
            Assert.Equal(record.Active, record.Screen.gameObject.activeSelf);
        // Only screen entities outlive the frame, so the total equals the number of copies.
        Assert.Equal(instances, _screens.World.GetEntitiesCount());
    }

    [Fact]
    public void Showing_the_shown_screen_again_Should_restart_its_chain_stop_the_running_step_and_raise_on_show_again()
    {
        var template = _screens.Template(0, 1);
        var first = template.Recorder("A");
        var sleep = template.Step<SleepSwithcer>("Sleep", s => s._sleepTime = 0.5f);
        var last = template.Recorder("B");
        template.ShowChain(first, sleep, last);
        // The first step logs before the event does, because the chain starts running before
        // OnShow is raised.
        template.Screen._onShow.AddPersistentListener(first, nameof(RecordingSwitcher.Notice));

        _screens.Request(0, 1);
        _screens.Frames(1);
        // Four frames into the eight-frame wait. The second request must stop this wait, or B
        // would run four frames too early.
        _screens.Seconds(0.25);
        _screens.Request(0, 1);
        _screens.Frames(1);
        Assert.Equal(["A show 0", "A noticed by the copy", "A show 0", "A noticed by the copy"], _screens.Log.Entries);
        Assert.Same(_screens.StepOf<SleepSwithcer>(0, 1, "Sleep"), _screens.Instance(0, 1).LockHolder);

        // The first wait would have ended by now; only the restarted one ends, 0.5 s after the second request.
        _screens.Seconds(0.5 - 0.0625);
        Assert.DoesNotContain("B show 2", _screens.Log.Entries);
        _screens.Frames(1);
        Assert.Equal(["A show 0", "A noticed by the copy", "A show 0", "A noticed by the copy", "B show 2"], _screens.Log.Entries);
        _screens.Seconds(1);
        // After another full second there is still a single entry, so the stopped wait did not
        // finish late.
        Assert.Single(_screens.Log.Entries, e => e == "B show 2");
        Assert.Null(_screens.Instance(0, 1).LockHolder);
    }

    [Fact]
    public void A_screen_without_chains_Should_be_activated_to_show_and_deactivated_to_hide_raising_its_events_around_that()
    {
        var template = _screens.Template(0, 1);
        // The template is saved inactive, so an active copy proves that showing switched it on.
        template.Screen.gameObject.SetActive(false);
        _screens.Template(0, 2);
        _screens.Request(0, 1);
        _screens.Frames(1);
        var instance = _screens.Instance(0, 1);
        Assert.True(instance.gameObject.activeSelf);

        var seen = new List<string>();
        // Added after the first show, so the list starts with the hide. Both listeners see an
        // active object: hiding is announced before deactivation, showing after activation.
        instance.OnShow.AddListener(() => seen.Add($"shown, active {instance.gameObject.activeSelf}"));
        instance.OnHide.AddListener(() => seen.Add($"hiding, active {instance.gameObject.activeSelf}"));
        _screens.Request(0, 2);
        _screens.Frames(1);
        Assert.False(instance.gameObject.activeSelf);
        _screens.Request(0, 1);
        _screens.Frames(1);
        Assert.Equal(["hiding, active True", "shown, active True"], seen);
    }

    [Fact]
    public void Without_a_hide_chain_hiding_Should_run_only_the_hide_of_the_first_show_step()
    {
        var template = _screens.Template(0, 1);
        // A's hide hands over like any step, but with no hide chain nothing follows it, so B and C
        // log no hide.
        template.ShowChain(template.Recorder("A"), template.Recorder("B"), template.Recorder("C"));
        _screens.Request(0, 1);
        _screens.Frames(1);
        _screens.Request(0, ScreenSwitchSystem.NoScreenID);
        _screens.Frames(1);

        Assert.Equal(["A show 0", "B show 1", "C show 2", "A hide 0"], _screens.Log.Entries);
    }

    [Fact]
    public void A_hide_chain_Should_run_in_order_with_each_step_at_its_own_position()
    {
        var template = _screens.Template(0, 1);
        var a = template.Recorder("A");
        var b = template.Recorder("B");
        // The hide chain reverses the order, which tells position from identity: B is 1 when
        // showing and 0 when hiding.
        template.ShowChain(a, b).HideChain(b, a);
        _screens.Request(0, 1);
        _screens.Frames(1);
        _screens.Request(0, ScreenSwitchSystem.NoScreenID);
        _screens.Frames(1);

        Assert.Equal(["A show 0", "B show 1", "B hide 0", "A hide 1"], _screens.Log.Entries);
    }

    [Theory]
    [InlineData(0, 9, "no layer 0 entry with id 9")]
    [InlineData(5, 1, "no layer 5 at all")]
    [InlineData(2, 1, "layer 2 listed twice: only the first is searched")]
    public void A_request_without_a_template_Should_be_reported_with_its_layer_and_id_and_dropped(int layer, int id, string because)
    {
        _screens.Template(0, 1);
        // Makes the first layer 2, holding only id 3. The second layer 2 added below does hold id
        // 1, so finding it would mean the search went past the first match.
        _screens.Template(2, 3);
        var second = ConfigAsset.CreateInstance<ScreenCollectionLayer>();
        second.LayerID = 2;
        // GetScreen takes the id first, then the layer: this is screen 0/1 again.
        second.Screens = [new ScreenIDEntry { ID = 1, Screen = _screens.Collection.GetScreen(1, 0) }];
        _screens.Collection.Layers = [.. _screens.Collection.Layers, second];

        _screens.Request(layer, id);
        // A valid request behind the failing one shows that the failure does not stop the rest of
        // the frame's requests.
        _screens.Request(0, 1);
        _screens.Frames(1);

        var error = Assert.Single(_screens.Game.Log.Entries, e => e.Type == LogType.Error);
        Assert.Contains($"layer {layer}, id {id}", error.Message);
        Assert.Contains("Test screens", error.Message);
        Assert.Equal([(0, 1)], _screens.ActiveScreens());
        Assert.True(_screens.Screens().Count == 1, because);
        // The dropped request counts as an update too.
        Assert.Equal(2, _screens.UIUpdates[^1]);
        _screens.Frames(1);
        // What remains is the entity of screen 0/1; the failed request left none behind.
        Assert.Equal(1, _screens.World.GetEntitiesCount());
    }

    [Fact]
    public void The_provider_Should_build_the_UICore_group_and_clear_UIUpdate_at_the_end_of_the_frame()
    {
        var group = Assert.Single(_screens.Startup.Systems!.GetAllSystems().OfType<EcsSystems>(), g => g.Name == "UICore");
        // The switch comes last in the group, so what it emits is there for the systems of later
        // providers.
        Assert.IsType<ScreenSwitchSystem>(group.GetAllSystems()[^1]);
        Assert.Equal(2, group.GetAllSystems().Count);

        _screens.Template(0, 1);
        _screens.Request(0, 1);
        _screens.Frames(1);
        // Seen after the group in its frame, gone before the next frame starts.
        Assert.Equal(1, _screens.UIUpdates[^1]);
        // Read between frames, unlike the probe's count, which is taken during the frame; one then
        // and none now places the clearing in between.
        var updates = (EcsFilter<UIUpdate>)_screens.World.GetFilter(typeof(EcsFilter<UIUpdate>));
        Assert.True(updates.IsEmpty());
    }

    [Fact]
    public void ShowSelf_Should_request_its_own_screen_and_do_nothing_before_initialisation()
    {
        var template = _screens.Template(0, 1);
        _screens.Template(0, 2);
        // Called on the template, which has not been given a world, so there is nowhere to put a
        // request.
        template.Screen.ShowSelf();
        _screens.Frames(1);
        Assert.Empty(_screens.Screens());

        _screens.Request(0, 1);
        _screens.Frames(1);
        _screens.Request(0, 2);
        _screens.Frames(1);
        // The copy is hidden at this point but still knows its world, layer and id, so it can ask
        // for itself; the request takes effect in the next frame.
        _screens.Instance(0, 1).ShowSelf();
        _screens.Frames(1);
        Assert.Equal([(0, 1)], _screens.ActiveScreens());
    }
}
