/*
 * Boots the shipped game session with a scripted ad SDK and follows how the consent dialog gates
 * the move to the game scene. Launch plugs in the SDK and boots, then each test chooses the frame
 * in which the SDK reports its start and whether consent applies. The outcome is read from the
 * dialog's state, the active scene, the saved acceptance and the calls the SDK received. Because
 * an earlier acceptance lives in PlayerPrefs, tests of a later launch save it before calling
 * Launch.
 */
using Coilclash.Content;
using Coilclash.Game.Tests.ads.max;
using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

/// <summary>
/// The shipped start-up with the MAX provider over a scripted SDK: the consent dialog of a first
/// launch holds the start-up until the SDK has started and, where consent applies, until the policy
/// was accepted — once per installation; a later launch is not held at all.
/// </summary>
public sealed class ConsentFlowTests : IDisposable
{
    readonly TestGame _game = new(seed: 2);
    readonly ScriptedAdSdk _sdk = new();

    public void Dispose() => _game.Dispose();

    void Launch(bool bot = false)
    {
        // The SDK has to be in place before Boot, because the start-up reaches for the mediation
        // while it runs.
        _game.Context.Platform.AdMediation = _sdk;
        GameSession.On(_game.Context, new GameSessionOptions { Content = new ContentOptions { Bot = bot } }).Boot();
    }

    /// <summary>The shipped MAX settings' unit identifiers.</summary>
    MaxSDKConfig Max => Coilclash.Content.Ads.AdsContent.MaxSettings(_game.Context)._maxSDKConfig;

    /// <summary>
    /// Includes inactive objects, since the dialog is mostly examined while hidden, and fails
    /// unless exactly one exists.
    /// </summary>
    static ConsentDialog Dialog => Assert.Single(EngineObject.FindObjectsOfType<ConsentDialog>(includeInactive: true));

    static bool GameLoaded => SceneManager.GetActiveScene().name == "Game";

    /// <summary>
    /// Keeps the load and consent calls in the order they were made and leaves out other SDK
    /// traffic.
    /// </summary>
    IEnumerable<string> UnitCalls => _sdk.Names.Where(c => c.StartsWith("load", StringComparison.Ordinal) || c.StartsWith("consent", StringComparison.Ordinal));

    void Click(Button button)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Assert.True(((RectTransform)button.transform).TryGetScreenCorners(corners), "the button is on a screen canvas");
        // Two opposite corners averaged give the centre: (100, 50) and (300, 110) would click at
        // (200, 80). The frames after it let the game handle the click.
        _game.Host.Pointer.Click((corners[0] + corners[2]) * 0.5f);
        _game.RunFrames(3);
    }

    [Fact]
    public void A_first_launch_where_consent_applies_Should_ask_and_hold_the_start_up_until_the_policy_is_accepted()
    {
        Launch();
        _game.RunFrames(60);
        Assert.False(Dialog.gameObject.activeSelf, "nothing is asked before the SDK has started");
        Assert.False(GameLoaded);

        _sdk.Start(consentApplies: true);
        _game.RunFrames(600);
        Assert.True(Dialog.gameObject.activeSelf, "the dialog asks");
        Assert.False(GameLoaded, "the start-up waits for the answer");
        // Ad units must not load before the policy is accepted, even though the SDK is already
        // running.
        Assert.Empty(UnitCalls);

        Click(Dialog.AcceptButton!);

        Assert.False(Dialog.gameObject.activeSelf);
        // Accepting sets off both loads first and then passes the consent to the SDK.
        Assert.Equal(["load " + Max.InterstitialAdUnitId, "load " + Max.RewardedAdUnitId, "consent True"], UnitCalls);
        Assert.Equal(1, PlayerPrefs.GetInt(ConsentDialog.GDPR_SHOWN_KEY));
        Assert.True(_game.RunUntil(() => GameLoaded, maxFrames: 120), "the game scene follows the acceptance");
    }

    [Fact]
    public void A_first_launch_where_consent_does_not_apply_Should_go_on_as_soon_as_the_SDK_has_started()
    {
        Launch();
        _game.RunFrames(60);
        Assert.False(GameLoaded, "the start-up waits for the SDK");

        _sdk.Start(consentApplies: false);

        // No frame runs between Start and this check, so the release has to happen inside the
        // SDK's own callback.
        Assert.True(Dialog.CanLoadGame, "released in the SDK's start report");
        Assert.False(Dialog.gameObject.activeSelf);
        // No consent call is expected here, because the question did not apply.
        Assert.Equal(["load " + Max.InterstitialAdUnitId, "load " + Max.RewardedAdUnitId], UnitCalls);
        Assert.True(_game.RunUntil(() => GameLoaded, maxFrames: 70));
    }

    /// <summary>
    /// With 10 frames the SDK starts while the start-up is still pausing; with 200 the game scene
    /// is already up, so the later RunUntil is satisfied straight away.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(200)]
    public void A_later_launch_Should_not_wait_for_the_SDK_and_answer_its_ask_with_the_earlier_acceptance(int sdkStartsAfterFrames)
    {
        PlayerPrefs.SetInt(ConsentDialog.GDPR_SHOWN_KEY, 1);
        Launch();
        _game.RunFrames(1);
        Assert.True(Dialog.CanLoadGame, "nothing to ask: released in the start-up's first frame");
        Assert.False(Dialog.gameObject.activeSelf);

        // The SDK starts during the start-up's pause, or only once the game scene is up.
        _game.RunFrames(sdkStartsAfterFrames);
        Assert.Empty(UnitCalls);
        _sdk.Start(consentApplies: true);

        // Checked without running a frame: the stored acceptance answers the SDK immediately, with
        // the same calls as a press of the button.
        Assert.Equal(["load " + Max.InterstitialAdUnitId, "load " + Max.RewardedAdUnitId, "consent True"], UnitCalls);
        Assert.True(_game.RunUntil(() => GameLoaded, maxFrames: 70), "the game scene comes 0.89 s after the start, SDK or not");
        _game.RunFrames(2);
        // The dialog belongs to the start-up and must be gone, hidden or not, once the game scene
        // has taken over.
        Assert.Empty(EngineObject.FindObjectsOfType<ConsentDialog>(includeInactive: true));
    }

    [Fact]
    public void A_later_launch_Should_load_the_game_scene_before_a_slow_SDK_has_started()
    {
        PlayerPrefs.SetInt(ConsentDialog.GDPR_SHOWN_KEY, 1);
        Launch();
        // The SDK is never started in this test, so reaching the game scene proves that the launch
        // does not depend on it.
        Assert.True(_game.RunUntil(() => GameLoaded, maxFrames: 70));
        Assert.Empty(UnitCalls);
    }

    [Fact]
    public void The_bot_Should_accept_the_dialog_of_a_first_launch_after_a_short_look()
    {
        Launch(bot: true);
        _sdk.Start(consentApplies: true);
        // Ten frames are few enough that the bot has not pressed accept yet, so the open dialog
        // can still be observed.
        _game.RunFrames(10);
        Assert.True(Dialog.gameObject.activeSelf, "the bot reads first");

        Assert.True(_game.RunUntil(() => GameLoaded, maxFrames: 120), "the bot accepted");
        Assert.Equal(1, PlayerPrefs.GetInt(ConsentDialog.GDPR_SHOWN_KEY));
        Assert.Contains("consent True", _sdk.Names);
    }
}
