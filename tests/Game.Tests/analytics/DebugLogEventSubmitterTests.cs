/*
 * Exercises DebugLogEventSubmitter alone, with no chain around it. Submitting queues the log line
 * on MainThreadDispatcher and the next frame writes it, so each test submits, runs one frame and
 * compares the exact text. xUnit makes a new instance for each case, which gives each one its own
 * game and log.
 */
using UAnalytics;

namespace Coilclash.Game.Tests.analytics;

public class DebugLogEventSubmitterTests : IDisposable
{
    static readonly string _newLine = Environment.NewLine;

    readonly AnalyticsGame _game = new();

    /// <summary>
    /// The _game field is initialised before this body runs, so Init acts on that game. Without it
    /// the queue would not be drained and no line would appear.
    /// </summary>
    public DebugLogEventSubmitterTests() => MainThreadDispatcher.Init();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A null value leaves the text after the bar empty, an empty dictionary adds nothing after
    /// "Args:", and a null dictionary is written as the word null.
    /// </summary>
    public static TheoryData<Dictionary<string, object?>?, string> WithProperties => new()
    {
        {
            new Dictionary<string, object?> { ["level_number"] = 7, ["win"] = true, ["ratio"] = 0.5, ["level_name"] = "Forest" },
            "[level_number | 7]" + _newLine + "[win | True]" + _newLine + "[ratio | 0.5]" + _newLine + "[level_name | Forest]"
        },
        // Insertion order, not key order.
        { new Dictionary<string, object?> { ["b"] = 1, ["a"] = 2 }, "[b | 1]" + _newLine + "[a | 2]" },
        { new Dictionary<string, object?> { ["placement"] = null }, "[placement | ]" },
        { new Dictionary<string, object?>(), "" },
        { null, "null" },
    };

    [Theory]
    [MemberData(nameof(WithProperties))]
    public void An_event_with_properties_Should_be_logged_on_the_next_frame_as_code_then_one_line_per_property(Dictionary<string, object?>? args, string propertyText)
    {
        new DebugLogEventSubmitter().SubmitEvent("level_start", args);
        Assert.Empty(_game.EventLines()); // nothing is written until the main thread drains the queue

        _game.Game.RunFrames(1);

        var line = Assert.Single(_game.EventLines());
        Assert.Equal("<color=teal>UAnalytics Event:</color> level_start " + _newLine + "Args:" + _newLine + propertyText, line);
    }

    [Fact]
    public void An_event_without_properties_Should_be_logged_as_Event_and_its_code()
    {
        new DebugLogEventSubmitter().SubmitEvent("app_start");
        _game.Game.RunFrames(1);

        var entry = Assert.Single(_game.Log.Entries, e => e.Message.Contains("app_start", StringComparison.Ordinal));
        Assert.Equal(LogType.Log, entry.Type);
        Assert.Equal("<color=teal>UAnalytics Event:</color> Event: app_start", entry.Message);
    }
}
