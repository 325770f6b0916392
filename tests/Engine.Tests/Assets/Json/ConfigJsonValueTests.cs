/*
 * Checks how JSON text turns into field values by reading short snippets into the sample types and
 * comparing what arrives. Most tests go through ConfigAssert.Read, which hands back a filled
 * object, while Populate and ReadFile are called on ConfigJson directly. One table of rows drives
 * the single-value cases, each row naming the field it looks at. The remaining tests cover what a
 * row cannot show: defaults that survive, order within lists, comments, values without an
 * enclosing object, the callback after filling, and the file name in errors.
 */
using static Coilclash.Engine.Tests.Assets.Json.ConfigSamples;

namespace Coilclash.Engine.Tests.Assets.Json;

public class ConfigJsonValueTests
{
    /// <summary>
    /// Each row holds the JSON, a selector that picks out the field, and the expected value. Both
    /// values are boxed to object, and boxed numbers of different types are not equal, so the
    /// expected literal needs the field's own type, as in (short)-32768. Lists are joined into
    /// strings so that one comparison covers content and order: [[1], [], [2, 3]] gives "1||2,3",
    /// where the empty middle part proves that the empty row was kept.
    /// </summary>
    public static TheoryData<string, Func<Everything, object?>, object?> Values => new()
    {
        { """{ "Flag": true }""", e => e.Flag, true },
        { """{ "Count": -42 }""", e => e.Count, -42 },
        { """{ "Count": 3.0 }""", e => e.Count, 3 },
        { """{ "Count": 2e3 }""", e => e.Count, 2000 },
        // Beyond what a double holds exactly: whole numbers must not pass through floating point.
        { """{ "Big": 9007199254740993 }""", e => e.Big, 9007199254740993L },
        { """{ "Small": -32768 }""", e => e.Small, (short)-32768 },
        { """{ "Tiny": 255 }""", e => e.Tiny, (byte)255 },
        { """{ "Speed": 2.5 }""", e => e.Speed, 2.5f },
        { """{ "Speed": 3 }""", e => e.Speed, 3f },
        { """{ "Precise": 0.1 }""", e => e.Precise, 0.1 },
        { """{ "Title": "Arena \u00e9 \"one\"" }""", e => e.Title, "Arena é \"one\"" },
        { """{ "Tier": "Hard" }""", e => e.Tier, Difficulty.Hard },
        { """{ "Size": [1, 2] }""", e => e.Size, new Vector2(1f, 2f) },
        { """{ "Position": [1, -2.5, 3] }""", e => e.Position, new Vector3(1f, -2.5f, 3f) },
        { """{ "Plane": [1, 2, 3, 4] }""", e => e.Plane, new Vector4(1f, 2f, 3f, 4f) },
        { """{ "Tint": "#FF8000" }""", e => e.Tint, Color.FromBytes(255, 128, 0) },
        { """{ "Tint": "#ff800040" }""", e => e.Tint, Color.FromBytes(255, 128, 0, 64) },
        { """{ "Tint": [0.5, 0.25, 1] }""", e => e.Tint, new Color(0.5f, 0.25f, 1f, 1f) },
        { """{ "Tint": [0, 0, 0, 0.5] }""", e => e.Tint, new Color(0f, 0f, 0f, 0.5f) },
        { """{ "Limits": { "Min": 1, "Max": 4 } }""", e => e.Limits, new Interval(1f, 4f) },
        { """{ "Spawn": { "Position": [0, 0, 5], "Delay": 0.5 } }""", e => (e.Spawn.Position, e.Spawn.Delay), (new Vector3(0f, 0f, 5f), 0.5f) },
        { """{ "Boss": { "Speed": 4, "Tier": "Easy", "Name": "Big" } }""", e => (e.Boss.Speed, e.Boss.Tier, e.Boss.Name), (4f, Difficulty.Easy, "Big") },
        { """{ "Counts": [3, 1, 2] }""", e => string.Join(",", e.Counts), "3,1,2" },
        { """{ "Counts": [] }""", e => e.Counts.Count, 0 },
        { """{ "Tags": ["a", "b"] }""", e => string.Join(",", e.Tags), "a,b" },
        { """{ "Grid": [[1], [], [2, 3]] }""", e => string.Join("|", e.Grid.Select(row => string.Join(",", row))), "1||2,3" },
        { """{ "Optional": null }""", e => e.Optional, null },
        { """{ "Optional": 7 }""", e => e.Optional, 7 },
        { """{ "Note": null }""", e => e.Note, null },
        { """{ "Note": "set" }""", e => e.Note, "set" },
        { """{ "_hidden": 9 }""", e => e.Hidden, 9 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Read_Should_map_each_value_kind_onto_its_field(string json, Func<Everything, object?> field, object? expected)
    {
        // The selector runs only after the whole object has been read, so a row also fails if its
        // snippet is refused.
        Assert.Equal(expected, field(ConfigAssert.Read<Everything>(json)));
    }

    /// <summary>
    /// Compares where the rotation sends the forward axis (0, 0, 1) rather than quaternion
    /// components, since a quaternion and its negation describe the same turn. 90 degrees about y
    /// sends forward to +x, and -90 about x sends it to +y. The small tolerance absorbs rounding in
    /// the trigonometry.
    /// </summary>
    [Theory]
    [InlineData("[0, 90, 0]", 1f, 0f, 0f)]
    [InlineData("[-90, 0, 0]", 0f, 1f, 0f)]
    [InlineData("[0, 0, 0]", 0f, 0f, 1f)]
    public void A_rotation_Should_be_read_as_Euler_degrees(string angles, float x, float y, float z)
    {
        // With two dollar signs only doubled braces interpolate, so the single ones remain part of
        // the JSON.
        var read = ConfigAssert.Read<Everything>($$"""{ "Rotation": {{angles}} }""");
        var forward = read.Rotation * Vector3.forward;
        Assert.True(Vector3.Distance(new Vector3(x, y, z), forward) < 1e-5f, $"forward turned to {forward}");
    }

    [Fact]
    public void Fields_the_file_leaves_out_Should_keep_their_defaults_even_inside_nested_objects()
    {
        // Nothing is named here, so each value below comes from a field initialiser. Optional
        // stays 5 because a missing key is not the same as an explicit null, which clears it.
        var defaults = ConfigAssert.Read<Everything>("{}");
        Assert.Equal(("untitled", Difficulty.Medium, 5, 1f, Color.white), (defaults.Title, defaults.Tier, defaults.Optional, defaults.Boss.Speed, defaults.Tint));
        Assert.Equal([9], defaults.Counts);
        Assert.Equal("note", defaults.Note);

        // Interval is a struct, and only Max is given. Min stays at the 10 that Level sets, so
        // reading has to start from the field's current value; a fresh Interval would give 0.
        var level = ConfigAssert.Read<Level>("""{ "TimeRange": { "Max": 30 } }""");
        Assert.Equal(new Interval(10f, 30f), level.TimeRange);
        var boss = ConfigAssert.Read<Everything>("""{ "Boss": { "Name": "Only the name" } }""").Boss;
        Assert.Equal((1f, "Only the name"), (boss.Speed, boss.Name));
    }

    [Fact]
    public void Lists_and_objects_of_a_level_Should_be_read_in_file_order_with_arrays_replacing_defaults()
    {
        // Enemies is a List and Bosses an array, so both collection types are filled with nested
        // objects here.
        var campaign = ConfigAssert.Read<Campaign>("""
            {
              "Levels": [
                { "Title": "One", "Enemies": [ { "Speed": 2 }, { "Speed": 3, "Tier": "Hard" } ] },
                { "Title": "Two", "Bosses": [ { "Name": "King" } ] }
              ]
            }
            """);
        Assert.Equal(["One", "Two"], campaign.Levels.Select(l => l.Title));
        Assert.Equal([2f, 3f], campaign.Levels[0].Enemies.Select(e => e.Speed));
        Assert.Equal(Difficulty.Hard, campaign.Levels[0].Enemies[1].Tier);
        // Assert.Single also checks that there is exactly one boss before returning it.
        Assert.Equal("King", Assert.Single(campaign.Levels[1].Bosses).Name);
        Assert.Empty(campaign.Levels[1].Enemies);
    }

    /// <summary>
    /// Strict JSON allows neither. The comma after the 2 must not add a third element, which is why
    /// the whole list is compared.
    /// </summary>
    [Fact]
    public void Comments_and_trailing_commas_Should_be_accepted()
    {
        var read = ConfigAssert.Read<Everything>("""
            {
              // how many waves the arena holds
              "Count": 4, /* tuned in play tests */
              "Counts": [1, 2,],
            }
            """);
        Assert.Equal(4, read.Count);
        Assert.Equal([1, 2], read.Counts);
    }

    [Fact]
    public void Populate_Should_set_only_the_fields_the_file_names()
    {
        // Neither value is the type's own default (0 and "untitled"), so a Populate that reset the
        // object before filling it would be caught.
        var target = new Everything { Count = 8, Title = "kept" };
        ConfigJson.Populate(target, """{ "Speed": 1.5 }""", ConfigAssert.FileName, IConfigReferenceResolver.None);
        Assert.Equal((8, "kept", 1.5f), (target.Count, target.Title, target.Speed));
    }

    /// <summary>
    /// The root of a file may be a list, a vector or an enum name, not only an object.
    /// </summary>
    [Fact]
    public void A_value_that_is_the_whole_file_Should_be_read_as_that_kind()
    {
        Assert.Equal([1, 2], ConfigAssert.Read<List<int>>("[1, 2]"));
        Assert.Equal(new Vector3(1f, 2f, 3f), ConfigAssert.Read<Vector3>("[1, 2, 3]"));
        Assert.Equal(Difficulty.Easy, ConfigAssert.Read<Difficulty>("\"Easy\""));
    }

    [Fact]
    public void OnAfterDeserialize_Should_run_once_after_the_object_is_filled()
    {
        var read = ConfigAssert.Read<Everything>("""{ "Checked": { "Min": 1, "Max": 2 } }""");
        // AfterCalls goes up by one per callback, so 1 rules out both a skipped call and a
        // repeated one.
        Assert.Equal((1, 2, 1), (read.Checked.Min, read.Checked.Max, read.Checked.AfterCalls));
    }

    [Fact]
    public void ReadFile_Should_read_a_file_and_name_it_by_its_file_name_in_errors()
    {
        using var folder = new TempDirectory();
        string good = folder.Combine("good.json");
        string bad = folder.Combine("bad.json");
        File.WriteAllText(good, """{ "Count": 3 }""");
        // The quoted "3" is a string, and an int field must refuse it instead of converting it.
        File.WriteAllText(bad, """{ "Count": "3" }""");

        Assert.Equal(3, ConfigJson.ReadFile<Everything>(good, IConfigReferenceResolver.None).Count);
        var exception = Assert.Throws<ConfigException>(() => ConfigJson.ReadFile<Everything>(bad, IConfigReferenceResolver.None));
        // A full path goes in, but the message opens with the bare file name, followed by the
        // location and then the problem.
        Assert.StartsWith("bad.json: $.Count: ", exception.Message);
        // A missing file surfaces as a ConfigException too, so callers need not catch I/O
        // exceptions separately. No JSON location follows the name, as nothing was parsed.
        var missing = Assert.Throws<ConfigException>(() => ConfigJson.ReadFile<Everything>(folder.Combine("none.json"), IConfigReferenceResolver.None));
        Assert.StartsWith("none.json: cannot read the file", missing.Message);
    }
}
