/*
 * Runs the whole game headless with the bot switched on or off and checks that it is wired into
 * the game scene and can play there. Boot goes from the start-up scene to the game scene and
 * returns the EcsStartup object, whose systems and world the tests then inspect. One test compares
 * the order of the system groups; the other enters play and follows the player's head frame by
 * frame.
 */
using Coilclash.Content;
using Coilclash.Content.Scenes;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;
using Modules.EventGroup;
using Modules.Joystick.Data;
using Modules.Root.ECS;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.bridge.bot;

/// <summary>The shipped game with the bot asked for, from the start-up scene on.</summary>
public class PlayerBotSceneTests : IDisposable
{
    readonly TestGame _game = new(seed: 9);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Waits at most 300 frames for the game scene to become active, then runs one more before the
    /// startup object is looked up among the root objects.
    /// </summary>
    EcsStartup Boot(bool bot)
    {
        GameSession.On(_game.Context, new GameSessionOptions { Content = new ContentOptions { Bot = bot } }).Boot();
        Assert.True(_game.RunUntil(() => SceneManager.GetActiveScene().name == GameScene.Name, maxFrames: 300));
        _game.RunFrames(1);
        return SceneManager.GetActiveScene().GetRootGameObjects().Single(go => go.name == "EcsStartup").GetComponent<EcsStartup>()!;
    }

    static TFilter Filter<TFilter>(EcsStartup startup) where TFilter : EcsFilter => (TFilter)startup.World!.GetFilter(typeof(TFilter));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bot_group_Should_run_right_after_the_joystick_and_the_desktop_controls_only_when_asked_for(bool bot)
    {
        // Groups are nested EcsSystems and are listed in the order they run, so neighbouring
        // indexes mean neighbouring groups. The bot writes the same stick input, and a later group
        // has the last word on it within a frame.
        var groups = Boot(bot).Systems!.GetAllSystems().OfType<EcsSystems>().Select(g => g.Name).ToList();
        int joystick = groups.IndexOf("JoystickSystems");
        Assert.True(joystick >= 0);
        Assert.Equal("DesktopControls", groups[joystick + 1]);
        if (bot) Assert.Equal("PlayerBot", groups[joystick + 2]);
        else Assert.DoesNotContain("PlayerBot", groups);
    }

    [Fact]
    public void Once_play_starts_the_bot_Should_drive_the_players_head_around_the_arena_and_keep_it_inside_the_ring()
    {
        var startup = Boot(bot: true);
        var player = Filter<EcsFilter<UnityView, DragonHead, PlayerTag>>(startup);
        var level = Filter<EcsFilter<LevelRunTimeData>>(startup);
        Assert.True(_game.RunUntil(() => !player.IsEmpty() && !level.IsEmpty(), maxFrames: 300), "the level stands with the player's dragon");
        var head = player.Get1(0).Transform;
        var start = head.position;
        // Until play starts the head must stay where it is on the ground plane; its height is not
        // compared.
        _game.RunFrames(30);
        Assert.Equal(new Vector2(start.X, start.Z), new Vector2(head.position.X, head.position.Z));

        // What the tap-to-start button does: enter play between two frames.
        StateFactory.CreateState<GamePlayState>(startup.World!);
        float ring = level.Get1(0).WallMaxSpawnRadius;
        float farthest = 0f, travelled = 0f;
        var headings = new List<Vector3>();
        var last = head.position;
        // 1800 frames are 30 s of play at 60 frames a second.
        for (int frame = 0; frame < 1800; frame++)
        {
            _game.RunFrames(1);
            // Without a player the filter has no first entry to read. The checks below then judge
            // what was gathered up to the death.
            if (player.IsEmpty()) break; // the dragon died in this frame
            var now = player.Get1(0).Transform.position;
            travelled += Vector3.Distance(last, now);
            farthest = MathF.Max(farthest, new Vector2(now.X, now.Z).Length());
            last = now;
            // One heading a second, starting with the first frame, which serves as the reference
            // for the turn check.
            if (frame % 60 == 0) headings.Add(player.Get1(0).Transform.forward);
        }

        // Farther than from the centre to the ring: a straight run would have hit the wall.
        Assert.True(travelled > ring, $"the head travelled {travelled}");
        Assert.True(farthest < ring, $"the head reached {farthest} of a ring of {ring}");
        // A negative dot product means a heading more than 90 degrees away from the first one.
        Assert.True(headings.Min(h => Vector3.Dot(h, headings[0])) < 0f, "the head turned round at least once");
        if (!player.IsEmpty()) Assert.Equal(1f, Filter<EcsFilter<JoystickData>>(startup).Get1(0).Input.Length(), 3);
    }
}
