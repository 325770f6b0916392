/*
 * Checks the advertising configuration at three points: the values a bare UAdsConfig holds, the
 * asset that a session start makes loadable, and the ConfigException raised when ads.json is
 * damaged. Flatten turns a configuration into pairs of field path and text, so the table of
 * defaults and the shipped asset are compared in the same form. Tests that change the file must
 * edit the folder copy first and then pass its path to GameSession.On, because the file is read
 * and checked during that call.
 */
using System.Text.Json.Nodes;
using Coilclash.Content;
using Coilclash.Content.Configuration;
using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

/// <summary>The advertising configuration: its defaults, the file shipped with the game, and broken copies of it.</summary>
public class UAdsConfigTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own game
    /// and its own folder object.
    /// </summary>
    readonly TestGame _game = new();
    readonly ShippedConfigCopy _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _game.Dispose();
    }

    /// <summary>Every value of the configuration as text, by field path, so two configurations compare field by field.</summary>
    static Dictionary<string, string> Flatten(object value, string path = "")
    {
        // Recursion builds the paths: the nested object in NoAdsBehaviourConfig is flattened with
        // the prefix "NoAdsBehaviourConfig.", which gives keys such as
        // "NoAdsBehaviourConfig.Interstitial".
        var fields = new Dictionary<string, string>();
        // GetFields without flags returns public fields only, so the property HasCountdown stays
        // out. A public field added to the configuration does come through, and fails the defaults
        // test until it is listed there.
        foreach (var field in value.GetType().GetFields())
        {
            // The null-forgiving mark checks nothing: a field holding null makes the GetType call
            // below throw.
            var inner = field.GetValue(value)!;
            string at = path + field.Name;
            // Strings are classes too and have to be excluded here, or they would be searched for
            // fields instead of being kept as values.
            if (inner.GetType().IsClass && inner is not string)
            {
                foreach (var pair in Flatten(inner, at + ".")) fields.Add(pair.Key, pair.Value);
            }
            else
            {
                // The invariant culture keeps the text the same on every machine, for instance
                // 12.5 and never 12,5. Enum values come out as their names and booleans as True or
                // False.
                fields.Add(at, Convert.ToString(inner, System.Globalization.CultureInfo.InvariantCulture)!);
            }
        }
        return fields;
    }

    [Fact]
    public void A_configuration_made_without_an_asset_Should_hold_exactly_the_defaults()
    {
        var config = new UAdsConfig();

        // Dictionaries are compared by key, whatever the order, and a missing or an extra path
        // fails as well as a different value.
        Assert.Equal(new Dictionary<string, string>
        {
            ["NoAdsBehaviourConfig.Interstitial"] = "ExecuteAction",
            ["NoAdsBehaviourConfig.Rewarded"] = "ShowAdAsUsual",
            ["NoAdsBehaviourConfig.Banner"] = "Disabled",
            ["NoAdsBehaviourConfig.MREC"] = "Disabled",
            ["InterstitialShowDeciderConfig.TimeBetweenAds"] = "30",
            ["InterstitialShowDeciderConfig.MinLevelToShow"] = "2",
            ["InterstitialShowDeciderConfig.IgnoreFirstCall"] = "False",
            ["CountdownBeforeInterstitialDurationSeconds"] = "3",
            ["DefaultPlacements.DefaultInterstitial"] = "default_inter",
            ["DefaultPlacements.DefaultRewarded"] = "default_rewarded",
            ["DefaultPlacements.InterstitialOnFinish"] = "level_finish",
            ["DefaultPlacements.RewardedRespawn"] = "respawn",
            ["DefaultPlacements.GoldInStore"] = "get_gold_store",
            ["DefaultPlacements.GoldInLevel"] = "get_gold_gameplay",
            ["DefaultPlacements.SkinInStore"] = "get_skin_store",
            ["DefaultPlacements.SkinOnFinish"] = "get_skin_finish",
            ["DefaultPlacements.ExtraGoldOnFinish"] = "get_extra_gold_finish",
            ["DefaultPlacements.ItemUpgrade"] = "item_upgrade",
            ["DefaultPlacements.InsteadOfInterstitialSuffix"] = "_i",
            ["DefaultPlacements.InsteadOfRewardedSuffix"] = "_r",
            ["EnableBannerOnStart"] = "True",
            ["EnableMRECOnStart"] = "True",
            ["UseFakeAdsInEditor"] = "True",
            ["UseRewardedAndInterstitialAdsInterchangeably"] = "False",
        }, Flatten(config));
    }

    /// <summary>
    /// The limit is exclusive: float.Epsilon, the smallest positive float, does not count, while
    /// 1e-9 does. A coarser tolerance such as 1e-5 would break the third row.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(float.Epsilon, false)]
    [InlineData(1e-9f, true)]
    [InlineData(0.01f, true)]
    [InlineData(3f, true)]
    public void Any_positive_countdown_above_the_float_epsilon_Should_count(float seconds, bool counts)
        => Assert.Equal(counts, new UAdsConfig { CountdownBeforeInterstitialDurationSeconds = seconds }.HasCountdown);

    [Fact]
    public void The_shipped_file_Should_be_the_module_configuration_asset_with_the_defaults()
    {
        // The session has to start first, since its start is what makes the configuration asset
        // available to the Resources calls below.
        GameSession.On(_game.Context);

        var assets = Resources.LoadAll<UAdsConfigSO>(StaticData.ResourcesSubforlder);

        // Single fails on none as well as on two, and the check after it proves that the search by
        // folder and the load by path give the same object.
        var shipped = Assert.Single(assets);
        Assert.Same(shipped, Resources.Load<UAdsConfigSO>(GameConfiguration.AdsConfigPath));
        Assert.Equal(Flatten(new UAdsConfig()), Flatten(shipped.UAdsConfig));
    }

    /// <summary>
    /// Each row holds a label, an edit of the UAdsConfig object and text the error must contain.
    /// The last two rows expect only the file and path, which leaves the wording of the reason
    /// free.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Broken => new()
    {
        { "a negative countdown", c => c["CountdownBeforeInterstitialDurationSeconds"] = -1.0, "ads.json: $.UAdsConfig.CountdownBeforeInterstitialDurationSeconds: number -1 is too small: at least 0" },
        { "a countdown of ten minutes", c => c["CountdownBeforeInterstitialDurationSeconds"] = 600.0, "ads.json: $.UAdsConfig.CountdownBeforeInterstitialDurationSeconds: number 600 is too large: at most 60" },
        { "a negative pause between ads", c => c["InterstitialShowDeciderConfig"]!["TimeBetweenAds"] = -5.0, "ads.json: $.UAdsConfig.InterstitialShowDeciderConfig.TimeBetweenAds: number -5 is too small: at least 0" },
        { "a pause of a day between ads", c => c["InterstitialShowDeciderConfig"]!["TimeBetweenAds"] = 86_400.0, "ads.json: $.UAdsConfig.InterstitialShowDeciderConfig.TimeBetweenAds: number 86400 is too large: at most 3600" },
        { "a negative first level", c => c["InterstitialShowDeciderConfig"]!["MinLevelToShow"] = -1, "ads.json: $.UAdsConfig.InterstitialShowDeciderConfig.MinLevelToShow: number -1 is too small: at least 0" },
        { "an empty placement", c => c["DefaultPlacements"]!["InterstitialOnFinish"] = "", "ads.json: $.UAdsConfig.DefaultPlacements.InterstitialOnFinish: expected a placement name, got nothing" },
        { "an unknown no-ads behaviour", c => c["NoAdsBehaviourConfig"]!["Interstitial"] = "Sometimes", "ads.json: $.UAdsConfig.NoAdsBehaviourConfig.Interstitial" },
        { "a misspelt field", c => c["CountdownSeconds"] = 2.0, "ads.json: $.UAdsConfig.CountdownSeconds" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_advertising_file_Should_stop_the_start_naming_file_and_path(string kind, Action<JsonObject> edit, string expected)
    {
        // The edit receives the inner UAdsConfig object, so rows index from there, while the
        // expected messages spell the path from the root as $.UAdsConfig.
        _folder.Edit("ads.json", root => edit(root["UAdsConfig"]!.AsObject()));

        var exception = Assert.Throws<ConfigException>(() => GameSession.On(_game.Context, new GameSessionOptions { ConfigFolder = _folder.Path }));

        // Assert.True is used for its message: a failure then prints the label of the row and the
        // whole error text.
        Assert.True(exception.Message.Contains(expected, StringComparison.Ordinal), $"{kind}: {exception.Message}");
        // A start that fails must not leave an advertising asset registered under the usual path.
        Assert.False(_game.Context.Assets.Contains(GameConfiguration.AdsConfigPath));
    }

    [Fact]
    public void An_edited_file_Should_reach_the_facade()
    {
        _folder.Edit("ads.json", root => root["UAdsConfig"]!["InterstitialShowDeciderConfig"]!["TimeBetweenAds"] = 12.5);
        GameSession.On(_game.Context, new GameSessionOptions { ConfigFolder = _folder.Path });
        // Resetting the facade before the read keeps the check independent of whether the session
        // start has already set the module up.
        UAdsFacade.DeInit();

        // The value differs from the default of 30 and is exact in binary, so it survives the way
        // from JSON to float and can be compared without a tolerance.
        Assert.Equal(12.5f, UAdsFacade.Config.InterstitialShowDeciderConfig.TimeBetweenAds);
    }
}
