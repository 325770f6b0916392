using Coilclash.Content;
using Coilclash.Content.Scenes;
using Modules.CameraUtils;
using Modules.Root.ECS;
using UICoreECS;

namespace Coilclash.Game.Tests.content;

public class GameSceneTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    EcsStartup BootGameScene()
    {
        GameContent.Register(_game.Context);
        _game.Boot(1);
        _game.RunFrames(2);
        return SceneManager.GetActiveScene().GetRootGameObjects().Single(go => go.name == "EcsStartup").GetComponent<EcsStartup>()!;
    }

    [Fact]
    public void The_game_scene_Should_run_the_screen_view_and_camera_modules_in_its_ECS_root()
    {
        var startup = BootGameScene();
        var groups = startup.Systems!.GetAllSystems().OfType<EcsSystems>().Select(g => g.Name).ToList();
        Assert.Equal(["UICore", "ViewHub", "CameraUtils", "EndFrame"], groups);

        var cameras = (EcsFilter<VirtualCamera>)startup.World!.GetFilter(typeof(EcsFilter<VirtualCamera>));
        Assert.Equal(1, cameras.GetEntitiesCount());
        Assert.Equal(GameScene.LevelCameraId, cameras.Get1(0).id);
        Assert.NotNull(Camera.main);
        Assert.NotNull(Camera.main!.GetComponent<CameraBrain>());
    }

    [Fact]
    public void A_request_for_a_screen_the_collection_lacks_Should_be_reported_and_dropped()
    {
        var startup = BootGameScene();
        startup.World!.NewEntity().Get<ShowScreenTag>() = new ShowScreenTag { Layer = 0, ID = 7 };
        _game.RunFrames(1);
        Assert.True(_game.Log.Contains(LogType.Error, "7"));
        var requests = (EcsFilter<ShowScreenTag>)startup.World.GetFilter(typeof(EcsFilter<ShowScreenTag>));
        Assert.True(requests.IsEmpty());
    }

    [Fact]
    public void Switching_to_the_level_camera_Should_give_it_its_follow_target()
    {
        var startup = BootGameScene();
        var target = new GameObject("head").transform;
        startup.World!.NewEntity().Get<SwitchCameraSignal>() = new SwitchCameraSignal { CameraId = GameScene.LevelCameraId, Follow = target };
        _game.RunFrames(1);
        var levelCamera = SceneManager.GetActiveScene().GetRootGameObjects().Single(go => go.name == "LevelCamera").GetComponent<VirtualCam>()!;
        Assert.True(levelCamera.enabled);
        Assert.Same(target, levelCamera.Follow);
    }
}
