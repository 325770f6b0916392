/*
 * Checks the limits that the fields of Bounded put on their numbers, both just outside and exactly
 * at the ends. Refused values go through ConfigAssert.FailsOnce, which expects one error naming
 * the broken bound. The last test uses ConfigJson.Populate on an object it already holds, because
 * Read throws without handing back the target.
 */
using static Coilclash.Engine.Tests.Assets.Json.ConfigSamples;

namespace Coilclash.Engine.Tests.Assets.Json;

public class ConfigJsonRangeTests
{
    /// <summary>
    /// A limit on a vector, a list or a Window applies to each number inside it, so the path leads
    /// to the component, element or member at fault. The value for Big would fit in a long, so it
    /// is refused by the field's limit and not by its type.
    /// </summary>
    [Theory]
    [InlineData("""{ "Count": 101 }""", "$.Count", "number 101 is too large: at most 100")]
    [InlineData("""{ "Count": -1 }""", "$.Count", "number -1 is too small: at least 0")]
    [InlineData("""{ "Share": 0.2 }""", "$.Share", "number 0.2 is too large: at most 0.1")]
    [InlineData("""{ "Offset": [0, 11, 0] }""", "$.Offset[1]", "number 11 is too large: at most 10")]
    [InlineData("""{ "Seconds": { "Low": 0, "High": 61 } }""", "$.Seconds.High", "number 61 is too large: at most 60")]
    [InlineData("""{ "Steps": [1, 0, 3] }""", "$.Steps[1]", "number 0 is too small: at least 1")]
    [InlineData("""{ "Big": 3000000000 }""", "$.Big", "number 3000000000 is too large: at most 2147483647")]
    [InlineData("""{ "Maybe": 10 }""", "$.Maybe", "number 10 is too large: at most 9")]
    public void A_number_outside_its_range_Should_be_refused_with_the_bound_it_broke(string json, string path, string problem)
    {
        ConfigAssert.FailsOnce<Bounded>(json, path, problem);
    }

    [Fact]
    public void Both_ends_of_a_range_Should_be_accepted_and_a_null_left_alone()
    {
        var low = ConfigAssert.Read<Bounded>("""{ "Count": 0, "Share": 0, "Offset": [-10, -10, -10], "Seconds": { "Low": 0, "High": 0 }, "Steps": [1], "Big": 0, "Maybe": null }""");
        // The fraction 0.1 has no exact binary form, so this also checks that rounding does not
        // push the upper limit of Share out of its own range.
        var high = ConfigAssert.Read<Bounded>("""{ "Count": 100, "Share": 0.1, "Offset": [10, 10, 10], "Seconds": { "Low": 60, "High": 60 }, "Steps": [5, 5], "Big": 2147483647, "Maybe": 9 }""");

        Assert.Equal((0, 0f, new Vector3(-10f), new Window(0, 0), 1, 0L, (int?)null), (low.Count, low.Share, low.Offset, low.Seconds, low.Steps.Single(), low.Big, low.Maybe));
        Assert.Equal((100, 0.1f, new Vector3(10f), new Window(60, 60), 2, 2147483647L, (int?)9), (high.Count, high.Share, high.Offset, high.Seconds, high.Steps.Count, high.Big, high.Maybe));
    }

    [Fact]
    public void Every_breach_Should_be_reported_at_once_and_leave_its_field_as_it_was()
    {
        var target = new Bounded();
        var exception = Assert.Throws<ConfigException>(() => ConfigJson.Populate(target, """{ "Count": 500, "Offset": [20, 0, -20], "Share": 0.05 }""", "test.json", IConfigReferenceResolver.None));

        Assert.Equal(["$.Count", "$.Offset[0]", "$.Offset[2]"], exception.Errors.Select(e => e.Location));
        // Offset stays whole: its valid middle component is not written when the other two are
        // refused.
        Assert.Equal((1, Vector3.Zero), (target.Count, target.Offset));
        // Valid fields are written even though the call throws, so a failed Populate leaves its
        // target partly filled.
        Assert.Equal(0.05f, target.Share);
    }
}
