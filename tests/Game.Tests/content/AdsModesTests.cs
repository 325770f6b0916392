/*
 * Starts whole game sessions to check the advertising set-up from two sides. One group of tests
 * boots the game and looks at the provider, consent dialog and debugger button that result. The
 * other edits or deletes files in a configuration folder and expects GameSession.On to throw a
 * ConfigException before Boot is ever called, with a message that names the file and the path of
 * the bad value.
 */
using System.Text.Json.Nodes;
using Code.Coilclash.UI.UnityComponents;
using Coilclash.Content;
using Modules.Ads;

namespace Coilclash.Game.Tests.content;

/// <summary>What each ads mode puts into the game, and what the start refuses in the advertising files.</summary>
public sealed class AdsModesTests : IDisposable
{
    readonly TestGame _game = new();
    readonly ShippedConfigCopy _folder = new();

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Each row gives the mode, the provider type expected for it, and whether a consent dialog
    /// exists.
    /// </summary>
    public static TheoryData<AdsMode, Type, bool> Modes => new()
    {
        { AdsMode.Simulated, typeof(MaxSDKProvider), true },
        { AdsMode.Fake, typeof(FakeAdsProvider), false },
        { AdsMode.Off, typeof(DisabledAdsProvider), false },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_Should_give_the_module_its_provider_and_only_the_simulated_network_a_consent_dialog(AdsMode mode, Type provider, bool consent)
    {
        GameSession.On(_game.Context, new GameSessionOptions { Content = new ContentOptions { Ads = mode } }).Boot();

        // IsType accepts the exact type only, so a provider derived from the expected one would
        // fail.
        Assert.IsType(provider, UAdsFacade.UAdsInstance.AdsProvider);
        // Inactive objects are included, because a dialog that is not being shown still counts as
        // present.
        Assert.Equal(consent, EngineObject.FindObjectsOfType<ConsentDialog>(includeInactive: true).Length == 1);
        // With ads off, neither kind may be reported as available, or the game could offer an ad
        // that cannot be shown.
        if (mode == AdsMode.Off) Assert.False(UAdsFacade.RewardedAvailable || UAdsFacade.InterstitialAvailable);
        // Whatever the mode, the start-up goes on: nothing waits for a question nobody asks.
        Assert.True(_game.RunUntil(() => SceneManager.GetActiveScene().name == "Game", maxFrames: 120));
    }

    [Fact]
    public void The_debugger_button_Should_start_hidden_show_on_F9_and_open_the_SDK_debugger()
    {
        GameSession.On(_game.Context).Boot();
        var opened = new List<string>();
        // The button starts hidden, so the search has to include inactive objects.
        var debug = Assert.Single(EngineObject.FindObjectsOfType<ShowMaxSDKDebug>(includeInactive: true));
        Assert.False(debug.button!.gameObject.activeSelf);

        // Pressed for one frame and released in the next, as a real key stroke would arrive.
        _game.Host.Keyboard.Press(KeyCode.F9);
        _game.Step();
        _game.Host.Keyboard.Release(KeyCode.F9);
        _game.Step();
        Assert.True(debug.button.gameObject.activeInHierarchy);

        var sdk = new ads.max.ScriptedAdSdk();
        // Replaced after the boot, so the click has to use the mediation set on the platform at
        // that moment. The list then holds the debugger call and nothing from the start-up.
        _game.Context.Platform.AdMediation = sdk;
        debug.button.onClick.Invoke();
        Assert.Equal(["debugger"], sdk.Names);
    }

    /// <summary>
    /// Each row holds a file, one edit and a part of the expected message. In the LoadSeconds row,
    /// Max drops to 0.1 while Min stays at 0.5, so the limit reported comes from the neighbouring
    /// value. The misspelt Bannner row shows that an unknown key is refused and not ignored. Rows
    /// that end at the path leave the rest of the wording open.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Broken => new()
    {
        { "max-sdk.json", c => c["_maxSDKConfig"]!["MaxSDKKey"] = " ", "max-sdk.json: $._maxSDKConfig.MaxSDKKey: the SDK key is empty" },
        { "max-sdk.json", c => c["_maxSDKConfig"]!["Android_RewardedAdUnitId"] = "", "max-sdk.json: $._maxSDKConfig.Android_RewardedAdUnitId: the rewarded ad unit identifier is empty" },
        { "max-sdk.json", c => c["_maxSDKConfig"]!["BannerPosition"] = "Middle", "max-sdk.json: $._maxSDKConfig.BannerPosition" },
        { "ad-network.json", c => c["FillRate"] = 1.5, "ad-network.json: $.FillRate: number 1.5 is too large: at most 1" },
        { "ad-network.json", c => c["LoadSeconds"]!["Max"] = 0.1, "ad-network.json: $.LoadSeconds.Max: expected 0.5 seconds or more (at least Min), got 0.1" },
        { "ad-network.json", c => c["FailureCodes"] = new JsonArray(), "ad-network.json: $.FailureCodes: name at least one failure code" },
        { "ad-network.json", c => c["FailureCodes"] = new JsonArray("Sometimes"), "ad-network.json: $.FailureCodes[0]" },
        { "ad-network.json", c => c["CountryCode"] = "de", "ad-network.json: $.CountryCode: expected two capital letters" },
        { "ad-network.json", c => c["MRec"]!["Width"] = 0.0, "ad-network.json: $.MRec.Width: number 0 is too small: at least 20" },
        { "ad-network.json", c => c["Bannner"] = 1, "ad-network.json: $.Bannner" },
        { "rewarded-size-up.json", c => c["ScoreAddPerRewarded"] = 0, "rewarded-size-up.json: $.ScoreAddPerRewarded: number 0 is too small: at least 1" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_advertising_file_Should_stop_the_start_naming_file_and_path(string file, Action<JsonObject> edit, string expected)
    {
        // One value is changed per case, so the error can only come from that edit.
        _folder.Edit(file, edit);

        // Only On is inside the check: the files are validated when the session is set up, not
        // when it boots.
        var exception = Assert.Throws<ConfigException>(() => GameSession.On(_game.Context, new GameSessionOptions { ConfigFolder = _folder.Path }));

        Assert.Contains(expected, exception.Message);
    }

    [Fact]
    public void The_simulated_network_without_its_MAX_settings_Should_stop_the_start_with_a_message()
    {
        File.Delete(_folder.Combine("max-sdk.json"));

        // No ads mode is given, so this is the default one, which the message shows to be the
        // simulated network.
        var exception = Assert.Throws<ConfigException>(() => GameSession.On(_game.Context, new GameSessionOptions { ConfigFolder = _folder.Path }));

        Assert.Contains("the simulated ad network needs the MAX settings (config/max-sdk.json)", exception.Message);
    }
}
