/*
 * Checks how a StoredMap is read from JSON, either as an object whose property names are the keys
 * or as the stored pair of lists, keyData and valueData. The tests look at the two lists for
 * content and order, then use the indexer to see that lookup works after reading. Faulty maps go
 * through ConfigAssert.FailsOnce, which expects one error located at the entry.
 */
using static Coilclash.Engine.Tests.Assets.Json.ConfigSamples;

namespace Coilclash.Engine.Tests.Assets.Json;

public class ConfigJsonMapTests
{
    [Fact]
    public void A_map_written_as_an_object_Should_keep_the_file_order_and_rebuild_the_dictionary()
    {
        var maps = ConfigAssert.Read<Maps>("""
            {
              "Levels": {
                "Level3": { "Title": "third" },
                "Level1": { "Title": "first" },
                "Level2": { "Title": "second" }
              }
            }
            """);
        // The keys are out of alphabetical order in the text on purpose, so a reader that sorted
        // them would be caught.
        Assert.Equal(["Level3", "Level1", "Level2"], maps.Levels.keyData);
        Assert.Equal(["third", "first", "second"], maps.Levels.valueData.Select(l => l.Title));
        // The counter stands at 1 after three entries, so it does not go up with each entry.
        Assert.Equal(1, maps.Levels.AfterCalls);
        Assert.Equal("first", maps.Levels["Level1"].Title);
    }

    [Fact]
    public void Enum_and_integer_keys_Should_be_parsed_from_the_property_names()
    {
        // Property names in JSON are strings, so the key type decides how they are parsed: "-2"
        // becomes the integer -2 and "Hard" the enum value.
        var maps = ConfigAssert.Read<Maps>("""{ "ByTier": { "Hard": 3, "Easy": 1 }, "ById": { "10": "ten", "-2": "minus two" } }""");
        Assert.Equal([Difficulty.Hard, Difficulty.Easy], maps.ByTier.keyData);
        Assert.Equal([3, 1], maps.ByTier.valueData);
        Assert.Equal([10, -2], maps.ById.keyData);
        Assert.Equal("minus two", maps.ById[-2]);
    }

    [Fact]
    public void The_stored_form_of_two_lists_Should_be_read_as_written()
    {
        // The lists of ById differ in length on purpose. Both are kept as written, but key 7 has
        // no value to pair with, so the map counts 2. ByCell can have a Vector2 key here because a
        // list element may be an array, which a property name cannot be.
        var maps = ConfigAssert.Read<Maps>("""
            {
              "ById": { "keyData": [5, 6, 7], "valueData": ["five", "six"] },
              "ByCell": { "keyData": [[1, 2]], "valueData": [4] }
            }
            """);
        Assert.Equal([5, 6, 7], maps.ById.keyData);
        Assert.Equal(["five", "six"], maps.ById.valueData);
        Assert.Equal(2, maps.ById.Count);
        Assert.Equal(4, maps.ByCell[new Vector2(1f, 2f)]);
    }

    [Fact]
    public void A_map_that_is_the_whole_file_Should_take_the_object_form_too()
    {
        // At the root, "b" and "a" must be taken as keys of the map, not as unknown fields of its
        // type.
        var map = ConfigAssert.Read<StoredMap<string, int>>(""" { "b": 2, "a": 1 } """);
        Assert.Equal(["b", "a"], map.keyData);
        Assert.Equal(2, map["b"]);
    }

    [Fact]
    public void An_empty_object_Should_give_an_empty_map()
    {
        var maps = ConfigAssert.Read<Maps>("""{ "ByTier": {} }""");
        Assert.Empty(maps.ByTier.keyData);
        // The counter reaches 1 even when there are no entries.
        Assert.Equal(1, maps.ByTier.AfterCalls);
    }

    /// <summary>
    /// Duplicates are judged on the parsed key, so "01" clashes with "1" for integers although the
    /// names differ. A key that does not read as a plain name is written in brackets and quotes in
    /// the path, as in "$.ById['01']", while "one" simply follows a dot.
    /// </summary>
    [Theory]
    [InlineData("""{ "ByTier": { "Hard": 1, "Hard": 2 } }""", "$.ByTier.Hard", "duplicate key 'Hard'")]
    [InlineData("""{ "ById": { "1": "a", "01": "b" } }""", "$.ById['01']", "duplicate key '01' (the same key as '1')")]
    [InlineData("""{ "ByTier": { "Hrad": 1 } }""", "$.ByTier.Hrad", "unknown Difficulty key \"Hrad\" (did you mean 'Hard'?)")]
    [InlineData("""{ "ById": { "one": "a" } }""", "$.ById.one", "key \"one\" is not a whole number (int)")]
    [InlineData("""{ "ById": { "3000000000": "a" } }""", "$.ById['3000000000']", "key \"3000000000\" is out of range for int")]
    [InlineData("""{ "ByTier": { "Easy": "one" } }""", "$.ByTier.Easy", "expected a whole number (int), got string \"one\"")]
    [InlineData("""{ "Levels": { "Level 1": { "Titel": "x" } } }""", "$.Levels['Level 1'].Titel", "unknown field 'Titel' on Level (did you mean 'Title'?)")]
    [InlineData("""{ "ByTier": [1, 2] }""", "$.ByTier", "expected an object of keys and values (StoredMap<Difficulty, int>), got an array of 2 items")]
    [InlineData("""{ "ByCell": { "1,2": 4 } }""", "$.ByCell['1,2']", "keys of type Vector2 cannot be written as names")]
    [InlineData("""{ "ById": { "keyData": [1], "valueData": [2] } }""", "$.ById.valueData[0]", "expected a string, got number 2")]
    public void A_faulty_map_Should_name_the_entry(string json, string path, string problem)
    {
        ConfigAssert.FailsOnce<Maps>(json, path, problem);
    }
}
