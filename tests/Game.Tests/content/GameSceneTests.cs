/*
 * Boots the full game with its shipped content and inspects the running scene. BootGameScene goes
 * through the start-up scene, waits for the game scene and returns its EcsStartup, whose World and
 * Systems the tests then query through filters. Requests are made as in the game, by adding a
 * signal component to a new entity and running a frame. Saved values such as the current level
 * have to be set before booting.
 */
using Coilclash.Content;
using Coilclash.Content.Configuration;
using Coilclash.Content.Scenes;
using Modules.CameraUtils;
using Modules.Coilclash;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Location;
using Modules.Progression;
using Modules.Root.ECS;
using UICoreECS;

namespace Coilclash.Game.Tests.content;

/// <summary>The game as it starts for a player: the start-up scene, then the game scene with the shipped content and configuration.</summary>
public class GameSceneTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Waits at most 300 frames for the scene change and fails with the message below if it does
    /// not come. Single requires exactly one root object named EcsStartup. Callers use World and
    /// Systems without a null check, so both must be set when this returns.
    /// </summary>
    EcsStartup BootGameScene()
    {
        GameSession.On(_game.Context).Boot();
        Assert.True(_game.RunUntil(() => SceneManager.GetActiveScene().name == GameScene.Name, maxFrames: 300), "the start-up scene hands over to the game scene");
        _game.RunFrames(2);
        return SceneManager.GetActiveScene().GetRootGameObjects().Single(go => go.name == "EcsStartup").GetComponent<EcsStartup>()!;
    }

    /// <summary>
    /// Counts the entities that match a filter type; the world looks the filter up by its type.
    /// </summary>
    static int Count<TFilter>(EcsStartup startup) where TFilter : EcsFilter => startup.World!.GetFilter(typeof(TFilter)).GetEntitiesCount();

    [Fact]
    public void The_game_scene_Should_run_its_modules_in_order_producers_before_consumers()
    {
        var startup = BootGameScene();
        // Keeps only the named groups; a system registered on its own is left out of the
        // comparison.
        var groups = startup.Systems!.GetAllSystems().OfType<EcsSystems>().Select(g => g.Name).ToList();
        // The full list is compared, so a module that is added, removed or moved has to be changed
        // here too. Order matters because a group sees in the same frame only what earlier groups
        // have produced: input comes first and EndFrame last.
        Assert.Equal(["UserInput", "JoystickSystems", "DesktopControls", "CoilclashGame", "UICore", "ViewHub", "UPhysics", "CameraUtils", "LevelSpawner", "currency", "DesktopFeedback", "EndFrame"], groups);

        var cameras = (EcsFilter<VirtualCamera>)startup.World!.GetFilter(typeof(EcsFilter<VirtualCamera>));
        Assert.Equal(1, cameras.GetEntitiesCount());
        Assert.Equal(GameScene.LevelCameraId, cameras.Get1(0).id);
        Assert.NotNull(Camera.main);
        Assert.NotNull(Camera.main!.GetComponent<CameraBrain>());
        // Goods are eaten by query; a contact with them would hide a deadly one in the same step.
        Assert.True(Physics.GetIgnoreLayerCollision(ArenaLayers.Goods, ArenaLayers.Obstacles));
        // Obstacles must still collide with each other, since those are the contacts that matter.
        Assert.False(Physics.GetIgnoreLayerCollision(ArenaLayers.Obstacles, ArenaLayers.Obstacles));
    }

    [Fact]
    public void The_saved_level_Should_stand_and_fill_with_walls_obstacles_decor_and_dragons()
    {
        // The saved number counts from zero, so 2 stands for Level3. It is written before the
        // boot, which is when the level is chosen.
        PlayerPrefs.SetInt(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY, 2);
        var startup = BootGameScene();
        var level = Resources.Load<GameConfig>(GameConfiguration.GameConfigPath)!.LevelsConfigs[LevelID.Level3];

        // The ring grows by one wall a frame; obstacles keep their distance from the player, so they may take a few more.
        Assert.True(_game.RunUntil(() => Count<EcsFilter<Wall>>(startup) == GameConstants.WALLS_COUNT
            && Count<EcsFilter<Obstacle>.Exclude<Wall>>(startup) == level.GroundConfig.ObstaclesCount, maxFrames: 600));

        Assert.Contains(SceneManager.GetActiveScene().GetRootGameObjects(), go => go.name == "Level3(Clone)");
        // The expected numbers come from the level's own configuration, so changing the content
        // does not break the test.
        Assert.Equal(level.GroundConfig.GroundDecorCount, Count<EcsFilter<GroundDecor>>(startup));
        Assert.Equal(1, Count<EcsFilter<DragonHead, PlayerTag>>(startup));
        Assert.Equal(level.LocationConfig.EnemiesCount, Count<EcsFilter<DragonHead, EnemyTag>>(startup));
        var walls = (EcsFilter<Modules.ViewHub.UnityView, Wall>)startup.World!.GetFilter(typeof(EcsFilter<Modules.ViewHub.UnityView, Wall>));
        foreach (var i in walls)
        {
            // Height is left out: every wall must stand 74.5 from the origin on the ground plane,
            // to two decimals.
            var position = walls.Get1(i).Transform.position;
            Assert.Equal(74.5f, new Vector2(position.X, position.Z).Length(), 2);
        }
    }

    [Fact]
    public void A_request_for_a_screen_the_collection_lacks_Should_be_reported_and_dropped()
    {
        var startup = BootGameScene();
        // 7 is an ID the screen collection does not have, and the error is expected to mention it.
        startup.World!.NewEntity().Get<ShowScreenTag>() = new ShowScreenTag { Layer = 0, ID = 7 };
        _game.RunFrames(1);
        Assert.True(_game.Log.Contains(LogType.Error, "7"));
        var requests = (EcsFilter<ShowScreenTag>)startup.World.GetFilter(typeof(EcsFilter<ShowScreenTag>));
        // The request must be gone after one frame; if it stayed, it could be reported again in
        // each later one.
        Assert.True(requests.IsEmpty());
    }

    [Fact]
    public void Switching_to_the_level_camera_Should_give_it_its_follow_target()
    {
        var startup = BootGameScene();
        var target = new GameObject("head").transform;
        // The signal carries both the camera to switch to and the transform to follow; one frame
        // is enough for it to be handled.
        startup.World!.NewEntity().Get<SwitchCameraSignal>() = new SwitchCameraSignal { CameraId = GameScene.LevelCameraId, Follow = target };
        _game.RunFrames(1);
        var levelCamera = SceneManager.GetActiveScene().GetRootGameObjects().Single(go => go.name == "LevelCamera").GetComponent<VirtualCam>()!;
        Assert.True(levelCamera.enabled);
        // The very same transform is expected, so the camera keeps following the object as it
        // moves.
        Assert.Same(target, levelCamera.Follow);
    }
}
