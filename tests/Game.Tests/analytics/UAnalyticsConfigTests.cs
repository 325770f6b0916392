/*
 * Checks the filter that decides which integer values of an event may be sent, from the plain
 * configuration object up to the asset AnalyticsFacade picks. A name with an entry passes only the
 * values in its list, and a name without one passes every value. The entries live in the parallel
 * _keys and _values lists, so several tests read through the filter, change an entry and read
 * again to catch stale results. Tests that need the engine or the facade hold an AnalyticsGame for
 * their duration.
 */
using UAnalytics;

namespace Coilclash.Game.Tests.analytics;

public class UAnalyticsConfigTests
{
    static UAnalyticsConfig ConfigWith(params (string Name, int[] Values)[] entries)
    {
        var config = new UAnalyticsConfig();
        foreach (var (name, values) in entries) config.allowedIntegerEventValues.Set(name, values);
        return config;
    }

    [Theory]
    [InlineData("RV", 1, true)]         // listed value
    [InlineData("RV", 5, true)]
    [InlineData("RV", 2, false)]        // not listed
    [InlineData("RV", 0, false)]
    [InlineData("Day_row", 1, false)]   // present with an empty list: nothing passes
    [InlineData("Day_row", 0, false)]
    [InlineData("IT", 2, true)]         // no entry: not filtered
    [InlineData("IT", -7, true)]
    [InlineData("rv", 1, true)]         // names are case-sensitive: "rv" has no entry
    public void IsEventValueAllowed_Should_filter_only_events_with_an_entry(string eventName, int value, bool expected)
    {
        var config = ConfigWith(("RV", [1, 5, 10]), ("Day_row", []));
        Assert.Equal(expected, config.IsEventValueAllowed(eventName, value));
    }

    [Fact]
    public void A_new_configuration_Should_allow_everything()
    {
        var config = new UAnalyticsConfig();
        Assert.Empty(config.allowedIntegerEventValues);
        Assert.True(config.IsEventValueAllowed("RV", 3));
    }

    [Fact]
    public void The_stored_lists_Should_read_as_a_dictionary_where_later_duplicates_win_and_surplus_entries_are_ignored()
    {
        var dictionary = new StringListOfIntDictionary();
        // Four keys meet three values. "orphan" at index 3 has no partner and is dropped, and the
        // second "RV" at index 2 replaces [1] with [3, 4] while the key keeps its first place in
        // Keys.
        dictionary._keys.AddRange(["RV", "IT", "RV", "orphan"]);
        dictionary._values.AddRange([new IntListStorage([1]), new IntListStorage([2]), new IntListStorage([3, 4])]);

        Assert.Equal(2, dictionary.Count);
        Assert.Equal([3, 4], dictionary["RV"]);
        Assert.Equal([2], dictionary["IT"]);
        Assert.False(dictionary.ContainsKey("orphan"));
        Assert.Equal(["RV", "IT"], dictionary.Keys);
    }

    [Fact]
    public void Set_Should_replace_a_key_s_list_and_be_seen_by_later_reads()
    {
        var config = ConfigWith(("RV", [1]));
        // Reading before Set matters: a lookup built from [1] at this point must not answer the
        // reads that follow the change.
        Assert.False(config.IsEventValueAllowed("RV", 2));

        config.allowedIntegerEventValues.Set("RV", [2]);
        config.allowedIntegerEventValues.Set("IT", [7]);

        Assert.True(config.IsEventValueAllowed("RV", 2));
        Assert.False(config.IsEventValueAllowed("RV", 1));
        Assert.False(config.IsEventValueAllowed("IT", 1));
        // Replacing "RV" leaves one pair for it in the stored lists, so two keys and two values
        // remain after three Set calls.
        Assert.Equal(["RV", "IT"], config.allowedIntegerEventValues._keys);
        Assert.Equal(2, config.allowedIntegerEventValues._values.Count);
    }

    [Fact]
    public void A_copied_configuration_asset_Should_filter_the_same_and_own_its_lists()
    {
        using var game = new AnalyticsGame();
        var asset = new UAnalyticsConfigSO();
        asset.Config.allowedIntegerEventValues.Set("RV", [1, 5]);
        Assert.False(asset.Config.IsEventValueAllowed("RV", 2)); // the original has built its lookup before the copy

        var copy = EngineObject.Instantiate(asset);
        // Changing the original after the copy shows that the lists are not shared: the copy still
        // holds [1, 5], so it passes 5 and refuses 2.
        asset.Config.allowedIntegerEventValues.Set("RV", [2]);

        Assert.True(copy.Config.IsEventValueAllowed("RV", 5));
        Assert.False(copy.Config.IsEventValueAllowed("RV", 2));
        Assert.True(asset.Config.IsEventValueAllowed("RV", 2));
    }

    [Fact]
    public void Config_Should_be_the_first_configuration_asset_in_the_analytics_resources_or_an_empty_one()
    {
        using (var game = new AnalyticsGame())
        {
            var first = game.Register("UAnalyticsConfig", new UAnalyticsConfigSO());
            game.Register("Other", new UAnalyticsConfigSO());
            Assert.Same(first.Config, AnalyticsFacade.Config);
        }
        using (var game = new AnalyticsGame())
        {
            // No asset is registered here, so an empty configuration is expected, and the second
            // read must return that same instance rather than a new one.
            var config = AnalyticsFacade.Config;
            Assert.Empty(config.allowedIntegerEventValues);
            Assert.Same(config, AnalyticsFacade.Config);
        }
    }
}
