/*
 * Pins down what reading configuration JSON reports when the text is wrong: the place, the wording
 * and the number of errors. Most cases hand a small text to ConfigAssert.FailsOnce, which reads it
 * into a sample type and insists on exactly one error. The tests with several faults catch the
 * ConfigException themselves and look at its Errors list and Message. Faults in the content are
 * located by a path from the root "$", while broken syntax is located by line and column.
 */
using static Coilclash.Engine.Tests.Assets.Json.ConfigSamples;

namespace Coilclash.Engine.Tests.Assets.Json;

public class ConfigJsonErrorTests
{
    /// <summary>
    /// Each row holds a text, the path of its fault and a piece of the expected problem. A row must
    /// contain one fault only, since a second error would fail the test. The path goes down to the
    /// smallest faulty value: a wrong element gives "$.Position[1]", while a wrong number of
    /// elements gives "$.Position". Numbers are judged against the field's own type, so 40000 is
    /// refused for a short, which ends at 32767, and 1e39 for a float, which ends near 3.4e38.
    /// </summary>
    [Theory]
    // Unknown fields, with a hint for a near spelling; names are case-sensitive.
    [InlineData("""{ "Sped": 1 }""", "$.Sped", "unknown field 'Sped' on Everything (did you mean 'Speed'?)")]
    [InlineData("""{ "speed": 1 }""", "$.speed", "unknown field 'speed' on Everything (did you mean 'Speed'?)")]
    [InlineData("""{ "Runtime": 1 }""", "$.Runtime", "unknown field 'Runtime'")]
    [InlineData("""{ "_notSaved": 1 }""", "$._notSaved", "unknown field '_notSaved'")]
    [InlineData("""{ "$type": "Everything" }""", "$.$type", "unknown field '$type'")]
    [InlineData("""{ "Limits": { "Mn": 1 } }""", "$.Limits.Mn", "unknown field 'Mn' on Interval (did you mean 'Min'?)")]
    // Wrong types, each kind.
    [InlineData("""{ "Flag": "yes" }""", "$.Flag", "expected true or false, got string \"yes\"")]
    [InlineData("""{ "Count": "3" }""", "$.Count", "expected a whole number (int), got string \"3\"")]
    [InlineData("""{ "Count": 2.5 }""", "$.Count", "expected a whole number (int), got number 2.5")]
    [InlineData("""{ "Speed": true }""", "$.Speed", "expected a number, got true")]
    [InlineData("""{ "Title": 3 }""", "$.Title", "expected a string, got number 3")]
    [InlineData("""{ "Tier": true }""", "$.Tier", "expected a Difficulty name, got true")]
    [InlineData("""{ "Size": { "x": 1, "y": 2 } }""", "$.Size", "expected [x, y], got an object")]
    [InlineData("""{ "Position": [1, 2] }""", "$.Position", "expected [x, y, z], got an array of 2 items")]
    [InlineData("""{ "Position": [1, "2", 3] }""", "$.Position[1]", "expected a number, got string \"2\"")]
    [InlineData("""{ "Plane": [1, 2, 3] }""", "$.Plane", "expected [x, y, z, w], got an array of 3 items")]
    [InlineData("""{ "Rotation": [0, 0, 0, 1] }""", "$.Rotation", "expected Euler angles in degrees [x, y, z], got an array of 4 items")]
    [InlineData("""{ "Tint": "red" }""", "$.Tint", "got string \"red\"")]
    [InlineData("""{ "Tint": "FF8000" }""", "$.Tint", "got string \"FF8000\"")]
    [InlineData("""{ "Tint": "#12345" }""", "$.Tint", "got string \"#12345\"")]
    [InlineData("""{ "Tint": [1, 0] }""", "$.Tint", "got an array of 2 items")]
    [InlineData("""{ "Tint": [255, 0, 0] }""", "$.Tint[0]", "colour channels go from 0 to 1, got number 255")]
    [InlineData("""{ "Limits": [1, 2] }""", "$.Limits", "expected an object (Interval), got an array of 2 items")]
    [InlineData("""{ "Boss": "King" }""", "$.Boss", "expected an object (Enemy), got string \"King\"")]
    [InlineData("""{ "Counts": { } }""", "$.Counts", "expected an array (List<int>), got an object")]
    [InlineData("""{ "Counts": [1, "x", 3] }""", "$.Counts[1]", "expected a whole number (int), got string \"x\"")]
    [InlineData("""{ "Tags": "a" }""", "$.Tags", "expected an array (string[]), got string \"a\"")]
    [InlineData("""{ "Grid": [[1], [2, "3"]] }""", "$.Grid[1][1]", "got string \"3\"")]
    [InlineData("""{ "Optional": "x" }""", "$.Optional", "expected a whole number (int), got string \"x\"")]
    // Numbers out of range, and the non-finite ones JSON cannot write but strings could smuggle in.
    [InlineData("""{ "Count": 2147483648 }""", "$.Count", "number 2147483648 is out of range for int (-2147483648 to 2147483647)")]
    [InlineData("""{ "Tiny": -1 }""", "$.Tiny", "number -1 is out of range for byte (0 to 255)")]
    [InlineData("""{ "Small": 40000 }""", "$.Small", "out of range for short")]
    [InlineData("""{ "Big": 1e30 }""", "$.Big", "number 1e30 is out of range for long")]
    [InlineData("""{ "Speed": 1e39 }""", "$.Speed", "number 1e39 is out of range for float")]
    [InlineData("""{ "Precise": 1e400 }""", "$.Precise", "number 1e400 is out of range for double")]
    [InlineData("""{ "Speed": "NaN" }""", "$.Speed", "got string \"NaN\" (NaN and infinities are not allowed)")]
    [InlineData("""{ "Precise": "-Infinity" }""", "$.Precise", "got string \"-Infinity\" (NaN and infinities are not allowed)")]
    // Enums by exact name only.
    [InlineData("""{ "Tier": "Hrad" }""", "$.Tier", "unknown Difficulty name \"Hrad\" (did you mean 'Hard'?); expected one of: Easy, Medium, Hard")]
    [InlineData("""{ "Tier": "hard" }""", "$.Tier", "unknown Difficulty name \"hard\" (did you mean 'Hard'?)")]
    [InlineData("""{ "Tier": "2" }""", "$.Tier", "unknown Difficulty name \"2\"")]
    [InlineData("""{ "Tier": 2 }""", "$.Tier", "expected a Difficulty name, got number 2; write the name, one of: Easy, Medium, Hard")]
    // Null only where the field is nullable.
    [InlineData("""{ "Title": null }""", "$.Title", "null is not allowed here (string is not nullable)")]
    [InlineData("""{ "Count": null }""", "$.Count", "null is not allowed here (int is not nullable)")]
    [InlineData("""{ "Boss": null }""", "$.Boss", "null is not allowed here (Enemy is not nullable)")]
    [InlineData("""{ "Tags": ["a", null] }""", "$.Tags[1]", "null is not allowed here (string is not nullable)")]
    // Duplicate keys, at any depth.
    [InlineData("""{ "Count": 1, "Count": 2 }""", "$.Count", "duplicate key 'Count'")]
    [InlineData("""{ "Boss": { "Speed": 1, "Speed": 2 } }""", "$.Boss.Speed", "duplicate key 'Speed'")]
    // Types a file cannot describe.
    [InlineData("""{ "Cache": { "a": 1 } }""", "$.Cache", "a Dictionary<string, int> cannot be read from configuration")]
    [InlineData("""{ "Unmarked": { "Value": 1 } }""", "$.Unmarked", "not marked [Serializable]")]
    // A type that checks itself once filled.
    [InlineData("""{ "Checked": { "Min": 3, "Max": 1 } }""", "$.Checked", "CheckedRange could not take these values: Min is above Max")]
    public void Each_fault_Should_be_reported_with_the_file_the_path_and_the_value(string json, string path, string problem)
    {
        // The problem is matched as a fragment, so a row may leave out the part of the message it
        // does not care about, such as the limits of a short.
        ConfigAssert.FailsOnce<Everything>(json, path, problem);
    }

    /// <summary>
    /// Each row breaks the rule for one field and satisfies it for the other: an empty object is
    /// enough for Leader, because it is present and not null. A missing field has no place in the
    /// text, so the error gives the path it would have had.
    /// </summary>
    [Theory]
    [InlineData("""{ "Leader": {} }""", "$.Id", "missing required field 'Id' on WithRequired")]
    [InlineData("""{ "Id": "a" }""", "$.Leader", "missing required field 'Leader' on WithRequired")]
    [InlineData("""{ "Id": "a", "Leader": null }""", "$.Leader", "'Leader' is required and cannot be null")]
    public void A_required_field_Should_be_present_and_not_null(string json, string path, string problem)
    {
        ConfigAssert.FailsOnce<WithRequired>(json, path, problem);
    }

    [Fact]
    public void Required_fields_that_are_given_Should_read_and_the_others_keep_defaults()
    {
        var read = ConfigAssert.Read<WithRequired>("""{ "Id": "x", "Leader": { "Name": "L" } }""");
        // Optional is not in the text, so the 3 is the value a new WithRequired starts with.
        Assert.Equal(("x", "L", 3), (read.Id, read.Leader!.Name, read.Optional));
    }

    [Fact]
    public void A_fault_deep_in_lists_of_objects_Should_name_the_full_path()
    {
        // Indexes count from zero. The two empty levels are valid and take 0 and 1, which puts the
        // faulty one at 2.
        const string json = """
            { "Levels": [ {}, {}, { "Enemies": [ { "Speed": "fast" } ] } ] }
            """;
        ConfigAssert.FailsOnce<Campaign>(json, "$.Levels[2].Enemies[0].Speed", "expected a number, got string \"fast\"");
    }

    [Fact]
    public void Every_fault_of_a_file_Should_be_reported_together_in_file_order()
    {
        // Four faults surround a valid Count. Reading must go on after each of them, including the
        // one inside Boss, or the later ones would be missing from the list.
        var exception = Assert.Throws<ConfigException>(() => ConfigAssert.Read<Everything>("""
            { "Flag": 1, "Count": 1, "Tier": "Nope", "Boss": { "Speed": [] }, "Extra": 0 }
            """));
        Assert.Equal(["$.Flag", "$.Tier", "$.Boss.Speed", "$.Extra"], exception.Errors.Select(e => e.Location));
        // The message is the errors joined by line feeds, one to a line, so the text of an error
        // must not contain a line feed itself.
        Assert.Equal(exception.Errors.Select(e => e.ToString()), exception.Message.Split('\n'));
        Assert.All(exception.Errors, e => Assert.StartsWith("test.json: $.", e.ToString()));
    }

    [Fact]
    public void A_long_run_of_faults_Should_show_the_first_twenty_and_count_the_rest()
    {
        // All 25 strings are faults in a list of whole numbers. The first twenty are kept, at
        // indexes 0 to 19, and entry 20 is a summary of the remaining 25 - 20 = 5, which makes 21
        // entries.
        string items = string.Join(", ", Enumerable.Repeat("\"x\"", 25));
        var exception = Assert.Throws<ConfigException>(() => ConfigAssert.Read<Everything>($$"""{ "Counts": [{{items}}] }"""));
        Assert.Equal(21, exception.Errors.Count);
        Assert.Equal("$.Counts[19]", exception.Errors[19].Location);
        Assert.Equal("test.json: 5 more errors not shown", exception.Errors[20].ToString());
    }

    [Theory]
    [InlineData("{\n  \"Count\": 1\n  \"Speed\": 2\n}", 3, 3)]
    // Columns count characters, not the parser's UTF-8 bytes.
    [InlineData("{\n  \"Title\": \"é\", x\n}", 2, 17)]
    [InlineData("{ \"Count\": [1, 2 }", 1, 18)]
    [InlineData("", 1, 1)]
    public void A_syntax_error_Should_name_its_line_and_column(string json, int line, int column)
    {
        var exception = Assert.Throws<ConfigException>(() => ConfigAssert.Read<Everything>(json));
        var error = Assert.Single(exception.Errors);
        Assert.Equal($"line {line}, column {column}", error.Location);
        // The location already says where the fault is, so the parser's own position must not be
        // left in the problem text as well.
        Assert.DoesNotContain("LineNumber", error.Problem);
        Assert.StartsWith($"test.json: line {line}, column {column}: ", exception.Message);
    }

    [Fact]
    public void A_file_that_is_not_an_object_Should_be_refused_at_the_root()
    {
        // The whole value is at fault, so the path is the bare root. The count is worded in the
        // singular for one item.
        ConfigAssert.FailsOnce<Everything>("[1]", "$", "expected an object (Everything), got an array of 1 item");
    }
}
