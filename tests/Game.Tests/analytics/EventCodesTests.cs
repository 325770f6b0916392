/*
 * Pins the catalogue of event codes: the default strings, the names of the fields they are saved
 * in, and which catalogue AnalyticsFacade hands out. The Defaults table feeds a theory that reads
 * each code by reflection, and a second test compares the table with the catalogue's own
 * properties, so a code cannot be added to one without the other. The later tests register
 * EventCodesSO assets in an AnalyticsGame and read the codes through the facade or from a copy of
 * the asset.
 */
using System.Reflection;
using UAnalytics;

namespace Coilclash.Game.Tests.analytics;

public class EventCodesTests
{
    /// <summary>
    /// Each row holds the group property, the code property and the expected string. The first two
    /// are looked up by reflection, so renaming a property without its row compiles but fails when
    /// the tests run. The strings follow no single pattern, for example "level_start", "Day_spend"
    /// and "Unique PU", so they cannot be derived from the property names and must be kept exactly.
    /// A property name such as Placement occurs in more than one group, so only the pair of names
    /// identifies a row.
    /// </summary>
    public static TheoryData<string, string, string> Defaults => new()
    {
        { "AdEventCodes", "VideoAdsAvailable", "video_ads_available" },
        { "AdEventCodes", "VideoAdsStarted", "video_ads_started" },
        { "AdEventCodes", "VideoAdsWatch", "video_ads_watch" },
        { "AdEventCodes", "AdRevenuePaid", "ad_revenue_paid" },
        { "AdEventCodes", "BannerAdClicked", "banner_ads_clicked" },
        { "LevelProgressionEventCodes", "LevelStarted", "level_start" },
        { "LevelProgressionEventCodes", "LevelCompleted", "level_complete" },
        { "LevelProgressionEventCodes", "LevelFailed", "level_fail" },
        { "LevelProgressionEventCodes", "LevelRestarted", "level_restart" },
        { "UserSessionTrackingCodes", "AppStart", "app_start" },
        { "UserSessionTrackingCodes", "DaySpend", "Day_spend" },
        { "UserSessionTrackingCodes", "ReturnToTheGame", "RR" },
        { "UserSessionTrackingCodes", "DaysInARow", "Day_row" },
        { "UserSessionTrackingCodes", "TimeSpent", "Timespent" },
        { "UserAdTrackingCodes", "RewardedWatchCount", "RV" },
        { "UserAdTrackingCodes", "InterstitialWatchCount", "IT" },
        { "UserIAPTrackingCodes", "Purchase", "Purchase" },
        { "UserIAPTrackingCodes", "FirstPurchase", "Unique PU" },
        { "TutorialEventCodes", "TutorialStart", "tutorial_start" },
        { "TutorialEventCodes", "TutorialFinish", "tutorial_finish" },
        { "OtherEventCodes", "SkinPurchase", "skin_buy" },
        { "OtherEventCodes", "SoftCurrencySpent", "soft_spent" },
        { "OtherEventCodes", "ShownMainMenu", "main_menu" },
        { "AdPropertyCodes", "AdType", "ad_type" },
        { "AdPropertyCodes", "Placement", "placement" },
        { "AdPropertyCodes", "Result", "result" },
        { "AdPropertyCodes", "Connection", "connection" },
        { "AdRevenuePropertyCodes", "AdUnitIdentifier", "adUnitIdentifier" },
        { "AdRevenuePropertyCodes", "Currency", "currency" },
        { "AdRevenuePropertyCodes", "NetworkName", "networkName" },
        { "AdRevenuePropertyCodes", "Revenue", "revenue" },
        { "AdRevenuePropertyCodes", "CountryCode", "countryCode" },
        { "AdRevenuePropertyCodes", "Placement", "placement" },
        { "LevelProgressionPropertyCodes", "LevelNumber", "level_number" },
        { "LevelProgressionPropertyCodes", "LevelName", "level_name" },
        { "LevelProgressionPropertyCodes", "LevelType", "level_type" },
        { "LevelProgressionPropertyCodes", "LocationName", "location_name" },
        { "LevelProgressionPropertyCodes", "AttemptRun", "attempt_run" },
        { "LevelProgressionPropertyCodes", "TimeSpent", "time_spent" },
        { "LevelProgressionPropertyCodes", "GoldSum", "gold_sum" },
        { "LevelProgressionPropertyCodes", "FailReason", "fail_reason" },
        { "UserSessionPropertyCodes", "UserID", "user_id" },
        { "UserSessionPropertyCodes", "AppLaunches", "session_count" },
        { "UserSessionPropertyCodes", "FirstLaunchDate", "reg_day" },
        { "UserSessionPropertyCodes", "LaunchDate", "launch_day" },
        { "UserSessionPropertyCodes", "DaysInGame", "days_in_game" },
        { "UserSessionPropertyCodes", "DayZero", "d0" },
        { "UserIAPPropertyCodes", "PurchasesCount", "purchases_count" },
        { "UserIAPPropertyCodes", "Currency", "currency" },
        { "UserIAPPropertyCodes", "CurrencyAmount", "currency_amount" },
        { "UserIAPPropertyCodes", "PurchasedAt", "purchased_at" },
        { "UserIAPPropertyCodes", "ProductType", "product_type" },
        { "UserIAPPropertyCodes", "ProductId", "product_id" },
        { "TutorialPropertyCodes", "TutorialName", "tutorial_name" },
        { "TutorialPropertyCodes", "TutorialTime", "time" },
        { "OtherPropertyCodes", "SkinName", "skin_name" },
        { "OtherPropertyCodes", "SkinRarity", "skin_rarity" },
        { "OtherPropertyCodes", "UnlockType", "unlock_type" },
        { "OtherPropertyCodes", "GetGoldShown", "get_gold_shown" },
        { "OtherPropertyCodes", "SoftCurrencyType", "type" },
        { "OtherPropertyCodes", "PurchasedItemName", "name" },
        { "OtherPropertyCodes", "SoftCurrencySpentAmount", "amount" },
        { "AdTypeValues", "Intersitial", "interstitial" },
        { "AdTypeValues", "Rewarded", "rewarded" },
        { "AdTypeValues", "Banner", "banner" },
    };

    /// <summary>
    /// GetProperty returns null for an unknown name, and the ! operator only quiets the compiler,
    /// so a wrong group name ends the test with a NullReferenceException.
    /// </summary>
    static object Group(Catalogue codes, string group) => typeof(Catalogue).GetProperty(group)!.GetValue(codes)!;

    /// <summary>
    /// Looks the property up on the run-time type of the group object, so one helper serves all the
    /// group types.
    /// </summary>
    static string Code(Catalogue codes, string group, string property)
        => (string)Group(codes, group).GetType().GetProperty(property)!.GetValue(Group(codes, group))!;

    // Content files name the saved fields, so their names are part of the contract: "_" and the property with a lower-case first letter.
    static FieldInfo SavedField(Type type, string property)
    {
        // Only the first letter changes: LevelStarted gives _levelStarted, and UserID gives
        // _userID.
        string name = "_" + char.ToLowerInvariant(property[0]) + property[1..];
        // Accepts the field whatever its accessibility; what matters is its name here and the
        // attribute checked below.
        var field = type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        Assert.True(field is not null, $"{type.Name} has no field {name}");
        // The attribute is required even on a public field, so the check does not depend on
        // accessibility to decide whether a field is saved.
        Assert.True(field!.IsDefined(typeof(SerializeFieldAttribute)), $"{type.Name}.{name} is not saved");
        return field;
    }

    [Theory]
    [MemberData(nameof(Defaults))]
    public void A_new_catalogue_Should_hold_the_default_code_in_the_saved_field_of_each_property(string group, string property, string expected)
    {
        var codes = new Catalogue();
        Assert.Equal(expected, Code(codes, group, property));
        // Called for its assertions alone: the catalogue must hold the group itself in a saved
        // field, so AdEventCodes needs _adEventCodes.
        SavedField(typeof(Catalogue), group);
        var groupObject = Group(codes, group);
        // Reads the field as well as the property. A property that returned the right text from
        // somewhere other than its saved field would pass the first check and fail this one.
        Assert.Equal(expected, SavedField(groupObject.GetType(), property).GetValue(groupObject));
    }

    [Fact]
    public void The_defaults_table_Should_cover_every_code_of_all_fifteen_groups()
    {
        var groups = typeof(Catalogue).GetProperties();
        // Adding or removing a group changes this number, and the table above has to change with
        // it.
        Assert.Equal(15, groups.Length);
        // Pairs each group name with each of its code names, because code names alone repeat
        // between groups and would collapse in the set.
        var all = groups.SelectMany(g => g.PropertyType.GetProperties().Select(p => (g.Name, p.Name))).ToHashSet();
        var table = Defaults.Select(row => ((string)row[0], (string)row[1])).ToHashSet();
        // A set drops duplicates, so SetEquals would not notice a row entered twice. Comparing the
        // raw row count with the number of distinct codes does.
        Assert.Equal(all.Count, Defaults.Count());
        // The message lists the pairs found on one side only, which names the missing or surplus
        // row directly.
        Assert.True(all.SetEquals(table), "table and catalogue differ: " + string.Join(", ", all.Except(table).Concat(table.Except(all))));
    }

    /// <summary>
    /// The rows sample each namespace. UserIAPPropertyCodes is expected under Events while
    /// AdRevenuePropertyCodes is expected under PropertyCodes, so the suffix of a type name does
    /// not tell its namespace.
    /// </summary>
    [Theory]
    [InlineData(typeof(UAnalytics.EventCodes.Events.AdEventCodes), "UAnalytics.EventCodes.Events")]
    [InlineData(typeof(UAnalytics.EventCodes.Events.UserIAPPropertyCodes), "UAnalytics.EventCodes.Events")]
    [InlineData(typeof(UAnalytics.EventCodes.PropertyCodes.AdRevenuePropertyCodes), "UAnalytics.EventCodes.PropertyCodes")]
    [InlineData(typeof(UAnalytics.EventCodes.DefaultValues.AdTypeValues), "UAnalytics.EventCodes.DefaultValues")]
    [InlineData(typeof(Catalogue), "UAnalytics.EventCodes")]
    public void Groups_Should_be_saved_records_in_their_namespaces(Type type, string expectedNamespace)
    {
        Assert.Equal(expectedNamespace, type.Namespace);
        Assert.True(type.IsDefined(typeof(SerializableAttribute)));
    }

    [Fact]
    public void Without_a_catalogue_asset_the_codes_in_use_Should_be_the_defaults_and_reading_them_Should_not_build_the_chain()
    {
        using var game = new AnalyticsGame();
        // The factory serves as a detector: if reading the codes built the chain, Created would no
        // longer be 0 and the "[Analytics]" root would exist.
        var factory = game.Register("Probe", ProbeAssetFactory.Make("probe", 0));

        var codes = AnalyticsFacade.DefaultEventCodes;

        Assert.Equal("level_start", codes.LevelProgressionEventCodes.LevelStarted);
        Assert.Equal("interstitial", codes.AdTypeValues.Intersitial);
        // A second read must return the same object, so callers can hold on to the catalogue
        // without it drifting from the facade's.
        Assert.Same(codes, AnalyticsFacade.DefaultEventCodes);
        Assert.Equal(0, factory.Created);
        Assert.Empty(game.PersistentRoots("[Analytics]"));
    }

    [Fact]
    public void The_first_catalogue_asset_in_the_analytics_resources_Should_replace_the_defaults()
    {
        using var game = new AnalyticsGame();
        // This asset is registered first but lies outside the analytics folder, so it must not be
        // chosen. The one registered below as Later/EventCodes is inside the folder but must lose
        // to the earlier asset.
        game.Game.Context.Assets.Register("Elsewhere/EventCodes", new EventCodesSO());
        var asset = game.Register("EventCodes", new EventCodesSO());
        asset.EventCodes.LevelProgressionEventCodes._levelStarted = "lvl_go";
        asset.EventCodes.AdTypeValues._intersitial = "inter";
        game.Register("Later/EventCodes", new EventCodesSO());

        var codes = AnalyticsFacade.DefaultEventCodes;

        Assert.Same(asset.EventCodes, codes);
        Assert.Equal("lvl_go", codes.LevelProgressionEventCodes.LevelStarted);
        Assert.Equal("inter", codes.AdTypeValues.Intersitial);
        // A code that was not edited keeps its default, so an asset needs to change only the codes
        // that differ.
        Assert.Equal("level_complete", codes.LevelProgressionEventCodes.LevelCompleted);
    }

    [Fact]
    public void A_copied_catalogue_asset_Should_carry_its_edited_codes_and_not_share_them()
    {
        using var game = new AnalyticsGame();
        var asset = new EventCodesSO();
        asset.EventCodes.AdEventCodes._videoAdsWatch = "watched";

        var copy = EngineObject.Instantiate(asset);
        // Changed only after the copy was made. If the copy shared the nested group object with
        // its source, it would read "changed later" instead of "watched".
        asset.EventCodes.AdEventCodes._videoAdsWatch = "changed later";

        Assert.Equal("watched", copy.EventCodes.AdEventCodes.VideoAdsWatch);
        Assert.Equal("video_ads_available", copy.EventCodes.AdEventCodes.VideoAdsAvailable);
    }
}
