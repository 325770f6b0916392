/*
 * Checks the figures of the play report without going through its command. The fixture's events
 * are read back with EventStoreReader, summed up by PlayReportBuilder and turned into text cells
 * by ReportTables, and the cells are compared with tables worked out by hand. A second test feeds
 * the builder one made-up event to pin the empty cells.
 */
using Coilclash.App.Report;
using Coilclash.Services.EventStore;

namespace Coilclash.App.Tests.Report;

public sealed class PlayReportTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class per test, so each test gets its own freshly written
    /// store.
    /// </summary>
    readonly ReportFixture _fixture = new ReportFixture().Write();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Columns are those of the report. For level 1, 2 wins in 3 finished rounds give 66.7%, first
    /// wins on attempts 2 and 1 give 1.5, and times 60, 80 and 70 give 70. From 2026-12-21 on, only
    /// the 70 second win is left: 100%, 1 and 70.
    /// </summary>
    public static TheoryData<string?, string[][], string[][], string[][], string[][]> Periods => new()
    {
        {
            null,
            [
                ["1", "Levels/Level1", "3", "2", "1", "1", "66.7%", "1.5", "70"],
                ["2", "Levels/Level2", "2", "1", "1", "0", "50%", "1", "65"],
            ],
            [["2026-12-20", "1"], ["2026-12-21", "2"], ["2026-12-23", "1"]],
            [["3", "2", "1", "2026-12-23"]],
            [["interstitial", "level_finish", "1", "0", "1"], ["rewarded", "size_up", "1", "1", "2"]]
        },
        {
            "2026-12-21",
            [
                ["1", "Levels/Level1", "1", "1", "0", "0", "100%", "1", "70"],
                ["2", "Levels/Level2", "2", "1", "1", "0", "50%", "1", "65"],
            ],
            [["2026-12-21", "2"], ["2026-12-23", "1"]],
            [["2", "1", "1", "2026-12-23"]],
            [["rewarded", "size_up", "1", "0", "2"]]
        },
    };

    [Theory]
    [MemberData(nameof(Periods))]
    public void The_fixture_store_Should_give_these_tables(string? since, string[][] levels, string[][] days, string[][] runs, string[][] ads)
    {
        // The date becomes midnight UTC, matching the report's UTC days, whatever the time zone of
        // the test machine.
        DateTime? sinceUtc = since is null ? null : DateOnly.Parse(since, System.Globalization.CultureInfo.InvariantCulture).ToDateTime(TimeOnly.MinValue, DateTimeKind.Utc);
        var tables = ReportTables.From(PlayReportBuilder.Build(EventStoreReader.Read(_fixture.DatabasePath, sinceUtc), new Catalogue()));

        // Checking the titles in order also justifies the fixed indexes 0 to 3 below.
        Assert.Equal(["Levels", "Sessions per day (UTC)", "Days in a row", "Ads by type and placement"], tables.Select(t => t.Title));
        Assert.Equal(levels, Cells(tables[0]));
        Assert.Equal(days, Cells(tables[1]));
        Assert.Equal(runs, Cells(tables[2]));
        Assert.Equal(ads, Cells(tables[3]));
    }

    static string?[][] Cells(ReportTable table) => table.Rows.Select(r => r.ToArray()).ToArray();

    [Fact]
    public void A_level_without_a_finished_round_Should_have_no_rate_and_no_medians()
    {
        var start = new StoredEvent
        {
            TimeUtc = new DateTime(2026, 12, 24, 0, 0, 0, DateTimeKind.Utc),
            Session = "s",
            UserId = "u",
            Build = "1",
            Kind = EventKinds.Progression,
            EventId = "start:level_9",
            ProgressionStatus = "start",
            Progression = "level_9",
            FieldsJson = "not json",
        };

        var line = Assert.Single(PlayReportBuilder.Build([start], new Catalogue()).Levels);

        // The number 9 is taken from "level_9"; the name would come from the fields, which are not
        // JSON here, so it stays empty and the event still counts as a start. Rate and medians are
        // null, not 0, as no round was finished.
        Assert.Equal(new LevelLine(9, "", 1, 0, 0, 0, null, null, null), line);
        Assert.Equal(["9", "", "1", "0", "0", "0", null, null, null], ReportTables.From(PlayReportBuilder.Build([start], new Catalogue()))[0].Rows[0]);
    }
}
