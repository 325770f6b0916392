/*
 * Boots a small scene holding only the screens module and checks each main-layer screen: what it
 * shows, what its buttons ask for and how one screen gives way to the next. Tests that need a
 * running world call Boot first, then Show, which posts a request entity, lets frames run and
 * hands back the screen with its entity. Clicks go through the host's pointer, and their effect is
 * read back from the ECS world as menu requests or game states. The result-screen tests call
 * EndRound between Boot and Show, so that the round's data already stands when the screen opens.
 */
using Coilclash.Content.Screens;
using Coilclash.Content.Ui;
using Coilclash.Game.Tests.bridge.vibro;
using Modules.Coilclash;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.UI;
using Modules.DesktopControls;
using Modules.EventGroup;
using Modules.Root.ECS;
using Modules.VibroService;
using UICoreECS;

namespace Coilclash.Game.Tests.content.screens;

public class GameScreensTests : IDisposable
{
    readonly TestGame _game = new();
    /// <summary>
    /// Set while Boot builds the scene and null until then, so World and the helpers that read it
    /// work only after Boot.
    /// </summary>
    EcsStartup _startup = null!;

    public void Dispose() => _game.Dispose();

    EcsWorld World => _startup.World!;

    /// <summary>A scene with the application container, a screen canvas and the screen module over the main layer.</summary>
    void Boot()
    {
        _game.WithScene("Screens", _ =>
        {
            // EndRound later binds the wallets into this container, so it has to exist before any
            // result-screen test goes on.
            VibroLaunch.InstallAppContainer();
            UiFactory.EventSystem();
            var canvas = UiFactory.ScreenCanvas("UI");
            var screensRoot = UiFactory.Stretch("Screens", canvas.transform);
            var collection = ConfigAsset.CreateInstance<ScreensCollection>();
            // The collection holds the main layer alone, so Show can ask for the screens of that
            // layer only.
            collection.Layers = [GameScreens.MainLayer()];
            var provider = canvas.gameObject.AddComponent<UICoreSystemsProvider>();
            provider._uiRoot = screensRoot;
            provider._screens = collection;
            _startup = new GameObject("EcsStartup").AddComponent<EcsStartup>();
            // The provider has its root and collection by now, and the startup gets it while the
            // scene is still being built, ahead of the first frame run below.
            _startup._systemProviders = [provider];
        }).Boot();
        _game.RunFrames(1);
    }

    (EcsEntity Entity, ECSUIScreen Screen) Show(MainScreens id)
    {
        // The request is a component on a fresh entity; layer and screen travel as plain integers,
        // so the enum values must match the ids that the layer's entries carry.
        World.NewEntity().Get<ShowScreenTag>() = new ShowScreenTag { Layer = (int)Layers.MainLayer, ID = (int)id };
        // Long enough for the new screen to appear and for the previous one to finish hiding; the
        // switching test reads activeSelf right after this and relies on it.
        _game.RunFrames(60);
        var screens = (EcsFilter<UIScreen>)World.GetFilter(typeof(EcsFilter<UIScreen>));
        foreach (var i in screens)
        {
            // Matched by id because a test may show several screens in turn; the first match is
            // returned.
            if (screens.Get1(i).ID == (int)id) return (screens.GetEntity(i), screens.Get1(i).Screen);
        }
        throw new Xunit.Sdk.XunitException($"screen {id} was not created");
    }

    /// <summary>
    /// A state is a component on an entity that also carries GameState, so each such entity is
    /// asked whether it has T; with no such entity the answer is false.
    /// </summary>
    bool InState<T>() where T : struct
    {
        var states = (EcsFilter<GameState>)World.GetFilter(typeof(EcsFilter<GameState>));
        foreach (var i in states)
        {
            if (states.GetEntity(i).Has<T>()) return true;
        }
        return false;
    }

    /// <summary>
    /// Fails on none as well as on several, and counts inactive children too, so a hidden duplicate
    /// is caught.
    /// </summary>
    static T Single<T>(ECSUIScreen screen) where T : Component
        => Assert.Single(screen.GetComponentsInChildren<T>(includeInactive: true));

    [Fact]
    public void The_main_layer_Should_hold_the_four_screens_by_id_each_with_show_and_hide_transitions()
    {
        // The layer is inspected without Boot or Show; this game lives for the method only and is
        // disposed before the fixture's own.
        using var _ = new TestGame();
        var layer = GameScreens.MainLayer();
        Assert.Equal((int)Layers.MainLayer, layer.LayerID);
        Assert.Equal([0, 1, 2, 3], layer.Screens.Select(s => s.ID));
        foreach (var entry in layer.Screens)
        {
            var screen = entry.Screen!;
            Assert.NotEmpty(screen.ShowSwitchersChain);
            Assert.NotEmpty(screen.HideSwitchersChain);
            Assert.All(screen._extensions, e => Assert.NotNull(e));
        }
    }

    [Theory]
    [InlineData("Settings", MenuCommand.OpenSettings)]
    [InlineData("Quit", MenuCommand.Quit)]
    [InlineData("Play", MenuCommand.Play)]
    public void The_start_screen_Should_show_the_level_and_start_the_round_on_a_press_but_leave_its_buttons_to_their_menu(string caption, MenuCommand command)
    {
        Boot();
        // Levels count from zero here and from one on screen: 2 must read "Level 3". It is set
        // before Show so that the panel finds it on opening.
        Modules.Progression.ProgressionInfo.CurrentLevel = 2;
        var (_, screen) = Show(MainScreens.TTS);
        Assert.True(screen.gameObject.activeInHierarchy);
        Assert.Contains(screen._extensions, e => e is TTSButton);
        Assert.Equal("Level 3", Single<CurrentLevelPanel>(screen)._view!.text);
        Assert.Empty(screen.GetComponentsInChildren<VibroSwitchButton>(includeInactive: true)); // the vibration switch is in the settings now

        // The menu buttons share one component type, so the caption is looked up as the name of
        // the button's parent object.
        var button = screen.GetComponentsInChildren<MenuCommandButton>().Single(b => b.transform.parent!.name == caption);
        Assert.Equal(command, button.Command);
        var corners = new Vector3[4];
        ((RectTransform)button.transform).GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their average is the centre; on the screen
        // canvas it serves directly as a pointer position in pixels.
        _game.Host.Pointer.Click(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
        _game.RunFrames(3);
        var requests = (EcsFilter<MenuRequest>)World.GetFilter(typeof(EcsFilter<MenuRequest>));
        var asked = new List<MenuCommand>();
        foreach (var i in requests) asked.Add(requests.Get1(i).Command);
        // Exactly one request, with the right command: a press that also reached the screen
        // behind, or fired twice, would fail here or at the state check below.
        Assert.Equal([command], asked);
        Assert.False(InState<GamePlayState>());

        // A point away from the buttons. The same screen must still take this press, which shows
        // that the button press before it did not use up the start.
        _game.Host.Pointer.Click(new Vector2(300f, 300f));
        _game.RunFrames(3);
        Assert.True(InState<GamePlayState>());
    }

    [Fact]
    public void The_gameplay_screen_Should_put_every_HUD_record_on_its_entity_and_offer_a_stretched_joystick_slot()
    {
        Boot();
        var (entity, screen) = Show(MainScreens.GamePlay);
        // Get adds an empty component where the entity has none, so its mere presence would prove
        // nothing; the view inside has to be filled.
        Assert.NotNull(entity.Get<Modules.Coilclash.UI.Timer>().View);
        Assert.NotNull(entity.Get<FlyingText>().View);
        var board = entity.Get<LeaderBoard>().View;
        // At least one slot per row in each of the four lists, since a shorter list would leave
        // some row without its name, points or images.
        Assert.All(new[] { board._names.Count, board._points.Count, board._imagesCountries.Count, board._imagesOutline.Count }, n => Assert.True(n >= UILeaderBoard.RowCount));
        var icons = entity.Get<BonusIcons>();
        Assert.All(new[] { icons.PointBonus, icons.SpeedBonus, icons.ShieldBonus }, icon => Assert.False(icon!.activeSelf));
        Assert.All(new[] { icons.PointBonusImage, icons.SpeedBonusImage, icons.ShieldBonusImage }, fill => Assert.Equal(ImageType.Filled, fill!.type));
        Assert.NotEmpty(entity.Get<FlyingText>().View._texts);

        var slot = GameScreens.JoystickSlotOf(screen);
        Assert.NotNull(slot);
        // Anchors from (0, 0) to (1, 1) make the slot follow its parent's full size.
        Assert.Equal((Vector2.Zero, Vector2.One), (slot!.anchorMin, slot.anchorMax));
        // Nothing of the HUD but the pause button and the rewarded size-up button may take the pointer from the joystick.
        var pause = Single<MenuCommandButton>(screen);
        Assert.Equal(MenuCommand.Pause, pause.Command);
        // Inactive graphics are searched as well, because one switched on during play would catch
        // the pointer just the same.
        Assert.DoesNotContain(screen.GetComponentsInChildren<Graphic>(includeInactive: true),
            g => g.raycastTarget && !g.transform.IsChildOf(pause.transform) && g.GetComponentInParent<Modules.Coilclash.UI.RewardedSizeUp>() is null);
    }

    [Theory]
    [InlineData(MainScreens.RoundCompleted, StateTransitionButton.States.NextLevelState)]
    [InlineData(MainScreens.RoundFailed, StateTransitionButton.States.RestartRoundState)]
    public void A_result_screen_Should_show_the_final_points_and_its_button_Should_enter_its_state(MainScreens id, StateTransitionButton.States target)
    {
        Boot();
        var (entity, screen) = Show(id);
        Assert.NotNull(entity.Get<FinalPlayerPoints>().View);
        var button = Single<StateTransitionButton>(screen);
        Assert.Equal(target, button.State);

        var corners = new Vector3[4];
        ((RectTransform)button.transform).GetWorldCorners(corners);
        _game.Host.Pointer.Click(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
        _game.RunFrames(3);
        // Both states are checked for each button, so entering the wrong one, or both, fails as
        // surely as entering none.
        Assert.Equal(target == StateTransitionButton.States.NextLevelState, InState<NextLevelState>());
        Assert.Equal(target == StateTransitionButton.States.RestartRoundState, InState<RestartRoundState>());
    }

    [Fact]
    public void Switching_screens_Should_hide_the_previous_one_once_its_transition_ends()
    {
        Boot();
        var (_, start) = Show(MainScreens.TTS);
        var (_, hud) = Show(MainScreens.GamePlay);
        Assert.False(start.gameObject.activeSelf);
        Assert.True(hud.gameObject.activeSelf);
        var (_, won) = Show(MainScreens.RoundCompleted);
        Assert.False(hud.gameObject.activeSelf);
        Assert.True(won.gameObject.activeSelf);
    }

    // A round's end as the result screen finds it: the player's points (and whether their dragon
    // still stands), the other dragons' points, what killed the player, and the reward paid.
    void EndRound(bool won, int playerPoints, bool playerStands, int[] others, DeathCause cause = DeathCause.None, string by = "", int reward = 0)
    {
        // Needs Boot to have run, as the container is taken to exist. The result screen's reward
        // line is tested against this amount.
        var wallets = new Modules.Currency.WalletsFacade(3);
        wallets.RoundReward.Amount = reward;
        Modules.Root.ContainerComponentModel.AppContainer.Instance!.Bind(wallets);
        var level = World.NewEntity();
        // The player's points are kept on the level as well as on the dragon, so they can still be
        // shown when no player dragon stands.
        level.Get<Modules.Coilclash.LevelController.LevelRunTimeData>().PlayerPoints = playerPoints;
        if (cause != DeathCause.None) level.Get<PlayerDeath>() = new PlayerDeath { Cause = cause, By = by };
        if (playerStands) Dragon(World, "Player", playerPoints, DragonIds.Player);
        // Rivals get their index as both name suffix and head id, so others[0] is Enemy0; the
        // player's dragon carries DragonIds.Player instead.
        for (int i = 0; i < others.Length; i++) Dragon(World, $"Enemy{i}", others[i], i);
        // Comes last, when the points, the cause of death and the dragons are in place. No frame
        // runs inside this method, so systems meet it all at once.
        if (won) StateFactory.CreateState<RoundCompletedState>(World);
        else StateFactory.CreateState<RoundFailedState>(World);
    }

    static void Dragon(EcsWorld world, string name, int points, int id)
    {
        var entity = world.NewEntity();
        var go = new GameObject(name);
        entity.Get<Modules.ViewHub.UnityView>() = new Modules.ViewHub.UnityView { GameObject = go, Transform = go.transform };
        entity.Get<DragonHead>() = new DragonHead { DragonName = name, Points = points, HeadID = id, DragonNameColor = Color.white };
    }

    /// <summary>
    /// Columns: case name, won, player's points, whether the dragon stands, rivals' points, cause,
    /// killer, then the expected reason, board and reward. Ties share a rank and the next is
    /// skipped: 30, 30, 20, 10 rank 1st, 1st, 3rd, 4th, the player first among equals, and the
    /// rival with 5 is left off. A player below the top four gets an extra line: with 3 points
    /// against 40, 30, 20, 10 and 5 they are 6th, and the 5th is not listed.
    /// </summary>
    public static TheoryData<string, bool, int, bool, int[], DeathCause, string, string, string[], string> Endings => new()
    {
        { "won alone", true, 5, true, [], DeathCause.None, "", "Time's up · you finished 1st", ["1st You 5"], "Reward paid: +25" },
        { "won on time, on a tie", true, 30, true, [30, 20, 10, 5], DeathCause.None, "", "Time's up · you finished 1st",
            ["1st You 30", "1st Enemy0 30", "3rd Enemy1 20", "4th Enemy2 10"], "Reward paid: +25" },
        { "lost on time", false, 12, true, [40, 30, 20, 5], DeathCause.None, "", "Out of time · you finished 4th",
            ["1st Enemy0 40", "2nd Enemy1 30", "3rd Enemy2 20", "4th You 12"], "No reward this time" },
        { "lost on time, further down", false, 3, true, [40, 30, 20, 10, 5], DeathCause.None, "", "Out of time · you finished 6th",
            ["1st Enemy0 40", "2nd Enemy1 30", "3rd Enemy2 20", "4th Enemy3 10", "6th You 3"], "No reward this time" },
        { "hit the wall", false, 8, false, [4, 2], DeathCause.Wall, "", "Hit the wall",
            ["1st You 8", "2nd Enemy0 4", "3rd Enemy1 2"], "No reward this time" },
        { "bitten", false, 8, false, [20, 2], DeathCause.Dragon, "Blaze1", "Bitten by Blaze1",
            ["1st Enemy0 20", "2nd You 8", "3rd Enemy1 2"], "No reward this time" },
        { "crashed", false, 0, false, [20], DeathCause.Obstacle, "Rock", "Crashed into a rock",
            ["1st Enemy0 20", "2nd You 0"], "No reward this time" },
    };

    [Fact]
    public void A_won_round_that_paid_nothing_Should_say_so_rather_than_show_a_naught()
    {
        Boot();
        // A win with an empty reward has its own wording, different from the "No reward this time"
        // of a lost round.
        EndRound(won: true, 10, true, [4], reward: 0);
        var (_, screen) = Show(MainScreens.RoundCompleted);
        Assert.Equal("No reward on this level", Single<UIRoundSummary>(screen)._reward!.text);
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_result_screen_Should_say_why_the_round_ended_and_show_the_final_board_the_points_and_the_reward(
        string ending, bool won, int points, bool stands, int[] others, DeathCause cause, string by, string reason, string[] board, string reward)
    {
        Boot();
        // The wallet holds 25 even for lost rounds, so their "No reward this time" must come from
        // the outcome and not from the amount.
        EndRound(won, points, stands, others, cause, by, reward: 25);
        var (_, screen) = Show(won ? MainScreens.RoundCompleted : MainScreens.RoundFailed);

        var summary = Single<UIRoundSummary>(screen);
        // Compared by hand so that the failure message can name the ending.
        Assert.True(reason == summary._reason!.text, $"{ending}: {summary._reason.text}");
        // Unused rows stay in the list but inactive, so they are dropped before rank, name and
        // points are joined, as in "1st You 5".
        var rows = summary._rows.Where(r => r!.gameObject.activeSelf).Select(r => $"{r!._rank!.text} {r._name!.text} {r._points!.text}").ToList();
        Assert.Equal(board, rows);
        Assert.Equal(reward, summary._reward!.text);
        // The dragon is named "Player" in the world but must read "You" here, on exactly one
        // visible row.
        var playerRow = summary._rows.Single(r => r!.gameObject.activeSelf && r._name!.text == "You")!;
        Assert.True(playerRow._mark!.activeSelf, "the player's line is marked");
    }
}
