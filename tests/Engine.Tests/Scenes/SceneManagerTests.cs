/*
 * Exercises scene loading and unloading through a TestGame that registers three small scenes, each
 * holding one object that writes its callbacks to a shared CallLog. Each test boots the game, asks
 * SceneManager for a change, then advances frames by hand, because requested loads take effect
 * only as frames run. The log's order shows when old objects are destroyed relative to new ones
 * waking.
 */
using Coilclash.Engine.Tests.Core;

namespace Coilclash.Engine.Tests.Scenes;

public class SceneManagerTests : IDisposable
{
    readonly TestGame _game = new();
    readonly CallLog _log = new();

    public void Dispose() => _game.Dispose();

    void AddRecorded(string objectName)
    {
        var go = new GameObject(objectName);
        var behaviour = go.AddComponent<RecordingBehaviour>();
        behaviour.Log = _log; // set during the build, before any callback: the scene wakes only once built
    }

    /// <summary>
    /// Registration order sets the build index: First is 0, Second is 1 and Level is 2. Tests that
    /// load by number depend on it, and 7 is therefore out of range.
    /// </summary>
    TestGame Scenes() => _game
        .WithScene("First", _ => AddRecorded("first"))
        .WithScene("Second", _ => AddRecorded("second"))
        .WithScene("Level", _ => AddRecorded("level"));

    [Fact]
    public void Boot_Should_load_build_index_zero_and_wake_its_objects_after_the_build()
    {
        Scenes().Boot();
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);
        // The whole log is compared, so this also fails if Second or Level were built at boot.
        Assert.Equal(["first.Awake", "first.OnEnable"], _log.Calls);
        Assert.Equal(1, SceneManager.sceneCount);
    }

    [Fact]
    public void LoadScene_Should_replace_the_scenes_at_the_end_of_the_frame_and_spare_kept_objects()
    {
        Scenes().Boot();
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        // Taken before the load, since afterwards the active scene is Second and this object can
        // no longer be reached through it.
        var doomed = SceneManager.GetActiveScene().GetRootGameObjects().First(g => g.name == "first");

        SceneManager.LoadScene(1);
        Assert.Equal("First", SceneManager.GetActiveScene().name); // nothing changes before the frame ends
        _game.RunFrames(1);

        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.True(doomed.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal("DontDestroyOnLoad", kept.scene!.name);
        Assert.Contains("first.OnDestroy", _log.Calls);
        // Teardown must finish first: the old scene's object is destroyed before the new scene's
        // object wakes.
        Assert.True(_log.Calls.IndexOf("first.OnDestroy") < _log.Calls.IndexOf("second.Awake"));
    }

    [Fact]
    public void An_additive_load_Should_complete_on_a_later_frame_and_an_unload_Should_remove_its_objects()
    {
        Scenes().Boot();
        var load = SceneManager.LoadSceneAsync("Level", LoadSceneMode.Additive)!;
        Assert.False(load.isDone);
        bool completedSeen = false;
        load.completed += _ => completedSeen = true;

        _game.RunFrames(1);
        Assert.False(load.isDone);
        // After one frame the load has started but is held at 0.9 or below; the second frame
        // completes it.
        Assert.InRange(load.progress, 0.01f, 0.9f);
        _game.RunFrames(1);
        Assert.True(load.isDone);
        Assert.True(completedSeen);
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Equal("Level", SceneManager.GetSceneAt(1).name);
        Assert.Equal("First", SceneManager.GetActiveScene().name); // additive loads do not change the active scene

        var levelScene = SceneManager.GetSceneByName("Level")!;
        var levelObject = levelScene.GetRootGameObjects().Single();
        // Level is made active before it is unloaded, so the manager has to hand the active role
        // back to First, as the last assertion checks.
        Assert.True(SceneManager.SetActiveScene(levelScene));
        var unload = SceneManager.UnloadSceneAsync("Level")!;
        Assert.True(_game.RunUntil(() => unload.isDone, 5));
        Assert.True(levelObject.IsDestroyed);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Unknown_scenes_and_unloading_the_last_scene_Should_be_reported_not_thrown()
    {
        Scenes().Boot();
        SceneManager.LoadScene(7);
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere", LoadSceneMode.Additive));
        Assert.Null(SceneManager.UnloadSceneAsync("First"));
        _game.RunFrames(1);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        // One error for each refused request: index 7, the unknown name, and unloading First while
        // it is the only scene.
        Assert.Equal(3, _game.Log.Count(LogType.Error));
    }

    [Fact]
    public void A_routine_Should_be_able_to_wait_for_a_scene_load()
    {
        Scenes().Boot();
        var waiter = new GameObject("waiter").AddComponent<RecordingBehaviour>();
        bool done = false;
        waiter.StartCoroutine(WaitFor());
        Assert.True(_game.RunUntil(() => done, 10));

        System.Collections.IEnumerator WaitFor()
        {
            yield return SceneManager.LoadSceneAsync("Level", LoadSceneMode.Additive);
            // Evaluated once, on resuming. If the routine resumed before the load finished, done
            // would stay false and RunUntil would give up at its limit.
            done = SceneManager.GetSceneByName("Level") is { isLoaded: true };
        }
    }
}
