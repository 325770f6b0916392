using Coilclash.Content.Screens;
using Coilclash.Content.Ui;
using Coilclash.Game.Tests.bridge.vibro;
using Modules.Coilclash;
using Modules.Coilclash.UI;
using Modules.EventGroup;
using Modules.Root.ECS;
using Modules.VibroService;
using UICoreECS;

namespace Coilclash.Game.Tests.content.screens;

public class GameScreensTests : IDisposable
{
    readonly TestGame _game = new();
    EcsStartup _startup = null!;

    public void Dispose() => _game.Dispose();

    EcsWorld World => _startup.World!;

    /// <summary>A scene with the application container, a screen canvas and the screen module over the main layer.</summary>
    void Boot()
    {
        _game.WithScene("Screens", _ =>
        {
            VibroLaunch.InstallAppContainer();
            UiFactory.EventSystem();
            var canvas = UiFactory.ScreenCanvas("UI");
            var screensRoot = UiFactory.Stretch("Screens", canvas.transform);
            var collection = ConfigAsset.CreateInstance<ScreensCollection>();
            collection.Layers = [GameScreens.MainLayer()];
            var provider = canvas.gameObject.AddComponent<UICoreSystemsProvider>();
            provider._uiRoot = screensRoot;
            provider._screens = collection;
            _startup = new GameObject("EcsStartup").AddComponent<EcsStartup>();
            _startup._systemProviders = [provider];
        }).Boot();
        _game.RunFrames(1);
    }

    (EcsEntity Entity, ECSUIScreen Screen) Show(MainScreens id)
    {
        World.NewEntity().Get<ShowScreenTag>() = new ShowScreenTag { Layer = (int)Layers.MainLayer, ID = (int)id };
        _game.RunFrames(60);
        var screens = (EcsFilter<UIScreen>)World.GetFilter(typeof(EcsFilter<UIScreen>));
        foreach (var i in screens)
        {
            if (screens.Get1(i).ID == (int)id) return (screens.GetEntity(i), screens.Get1(i).Screen);
        }
        throw new Xunit.Sdk.XunitException($"screen {id} was not created");
    }

    bool InState<T>() where T : struct
    {
        var states = (EcsFilter<GameState>)World.GetFilter(typeof(EcsFilter<GameState>));
        foreach (var i in states)
        {
            if (states.GetEntity(i).Has<T>()) return true;
        }
        return false;
    }

    static T Single<T>(ECSUIScreen screen) where T : Component
        => Assert.Single(screen.GetComponentsInChildren<T>(includeInactive: true));

    [Fact]
    public void The_main_layer_Should_hold_the_four_screens_by_id_each_with_show_and_hide_transitions()
    {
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

    [Fact]
    public void The_start_screen_Should_show_the_level_and_start_the_round_on_a_press_but_not_on_the_vibration_toggle()
    {
        Boot();
        Modules.Progression.ProgressionInfo.CurrentLevel = 2;
        var (_, screen) = Show(MainScreens.TTS);
        Assert.True(screen.gameObject.activeInHierarchy);
        Assert.Contains(screen._extensions, e => e is TTSButton);
        Assert.Equal("Level 3", Single<CurrentLevelPanel>(screen)._view!.text);

        var toggle = Single<VibroSwitchButton>(screen);
        bool vibration = VibroSettings.VibroEnabled;
        var corners = new Vector3[4];
        ((RectTransform)toggle.transform).GetWorldCorners(corners);
        _game.Host.Pointer.Click(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
        _game.RunFrames(3);
        Assert.NotEqual(vibration, VibroSettings.VibroEnabled);
        Assert.False(InState<GamePlayState>());

        _game.Host.Pointer.Click(new Vector2(300f, 300f));
        _game.RunFrames(3);
        Assert.True(InState<GamePlayState>());
    }

    [Fact]
    public void The_gameplay_screen_Should_put_every_HUD_record_on_its_entity_and_offer_a_stretched_joystick_slot()
    {
        Boot();
        var (entity, screen) = Show(MainScreens.GamePlay);
        Assert.NotNull(entity.Get<Modules.Coilclash.UI.Timer>().View);
        Assert.NotNull(entity.Get<FlyingText>().View);
        var board = entity.Get<LeaderBoard>().View;
        Assert.All(new[] { board._names.Count, board._points.Count, board._imagesCountries.Count, board._imagesOutline.Count }, n => Assert.True(n >= UILeaderBoard.RowCount));
        var icons = entity.Get<BonusIcons>();
        Assert.All(new[] { icons.PointBonus, icons.SpeedBonus, icons.ShieldBonus }, icon => Assert.False(icon!.activeSelf));
        Assert.All(new[] { icons.PointBonusImage, icons.SpeedBonusImage, icons.ShieldBonusImage }, fill => Assert.Equal(ImageType.Filled, fill!.type));
        Assert.NotEmpty(entity.Get<FlyingText>().View._texts);

        var slot = GameScreens.JoystickSlotOf(screen);
        Assert.NotNull(slot);
        Assert.Equal((Vector2.Zero, Vector2.One), (slot!.anchorMin, slot.anchorMax));
        // Nothing of the HUD may take the pointer from the joystick, but the rewarded size-up button.
        Assert.DoesNotContain(screen.GetComponentsInChildren<Graphic>(includeInactive: true),
            g => g.raycastTarget && g.GetComponentInParent<Modules.Coilclash.UI.RewardedSizeUp>() is null);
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
}
