/*
 * Drives the report command as the command line does, from parsed options to the drawn tables, the
 * CSV files and the exit code. Run parses the arguments and hands ReportCommand two string
 * writers, so a test sees normal output and errors apart. The fixture starts unwritten: a test
 * calls Write when it wants events, and otherwise works on a missing or spoilt store.
 */
using Coilclash.App.Report;

namespace Coilclash.App.Tests.Report;

public sealed class ReportCommandTests : IDisposable
{
    readonly ReportFixture _fixture = new();
    /// <summary>
    /// Kept apart from the data folder, so the CSV files cannot mix with the store's own.
    /// </summary>
    readonly TempDirectory _csv = new("coilclash-csv");

    public void Dispose()
    {
        _csv.Dispose();
        _fixture.Dispose();
    }

    (int Code, string Output, string Errors) Run(params string[] args)
    {
        // The real parser builds the options, so a test also fails, with the parser's message,
        // when an argument is refused.
        Assert.True(CommandLineOptions.TryParse(["--report", "--data-dir", _fixture.Root, .. args], out var options, out string error), error);
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = ReportCommand.Run(options, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>The cells of the drawn table rows, in order (the header rows included).</summary>
    static List<string[]> DrawnRows(string output)
        => output.Split('\n').Where(l => l.StartsWith('│')).Select(l => l.Trim().Trim('│').Split('│').Select(c => c.Trim()).ToArray()).ToList();

    [Fact]
    public void The_report_Should_draw_the_tables_with_their_values()
    {
        _fixture.Write();

        var (code, output, errors) = Run();

        Assert.Equal(0, code);
        Assert.Equal("", errors);
        // Without --since the count covers the whole store, the same 22 events the fixture waits
        // for.
        Assert.StartsWith($"Play report of {_fixture.DatabasePath}: 22 events", output);
        var rows = DrawnRows(output);
        // Table titles are missing here because DrawnRows keeps only lines that begin with a cell
        // border; a header row marks where the next table starts.
        Assert.Equal(
        [
            ["Level", "Name", "Starts", "Completed", "Failed", "Restarts", "Win rate", "Median attempts to first win", "Median round time (s)"],
            ["1", "Levels/Level1", "3", "2", "1", "1", "66.7%", "1.5", "70"],
            ["2", "Levels/Level2", "2", "1", "1", "0", "50%", "1", "65"],
            ["Day", "Sessions"],
            ["2026-12-20", "1"],
            ["2026-12-21", "2"],
            ["2026-12-23", "1"],
            ["Days played", "Longest run", "Latest run", "Last day"],
            ["3", "2", "1", "2026-12-23"],
            ["Type", "Placement", "Shown", "Failed (not available)", "Watched"],
            ["interstitial", "level_finish", "1", "0", "1"],
            ["rewarded", "size_up", "1", "1", "2"],
        ], rows);
    }

    [Fact]
    public void Csv_Should_hold_the_same_tables_one_file_each()
    {
        _fixture.Write();
        // Neither "new" nor "folder" exists yet, so the command has to create both levels.
        string folder = _csv.Combine("new", "folder");

        var (code, output, _) = Run("--since", "2026-12-21", "--csv", folder);

        Assert.Equal(0, code);
        // GetFiles promises no order, hence the ordinal sort before comparing.
        Assert.Equal(["ads.csv", "days-in-a-row.csv", "levels.csv", "sessions-per-day.csv"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // Lines end in \r\n on every system, the last one too. The rounds of 2026-12-20 are left
        // out, so level 1 drops from 3 starts to 1.
        Assert.Equal(
            "Level,Name,Starts,Completed,Failed,Restarts,Win rate,Median attempts to first win,Median round time (s)\r\n"
            + "1,Levels/Level1,1,1,0,0,100%,1,70\r\n2,Levels/Level2,2,1,1,0,50%,1,65\r\n",
            File.ReadAllText(Path.Combine(folder, "levels.csv")));
        Assert.Equal("Day,Sessions\r\n2026-12-21,2\r\n2026-12-23,1\r\n", File.ReadAllText(Path.Combine(folder, "sessions-per-day.csv")));
        // The 21st and 23rd are played and the 22nd is not, so the longest run is 1 day; the whole
        // store gives 2.
        Assert.Equal("Days played,Longest run,Latest run,Last day\r\n2,1,1,2026-12-23\r\n", File.ReadAllText(Path.Combine(folder, "days-in-a-row.csv")));
        // The interstitial row is gone because its events are all on the 20th. The rewarded ad
        // that was not available fell on that day too, so Failed is 0.
        Assert.Equal("Type,Placement,Shown,Failed (not available),Watched\r\nrewarded,size_up,1,0,2\r\n", File.ReadAllText(Path.Combine(folder, "ads.csv")));
        Assert.Contains("Wrote " + Path.Combine(folder, "levels.csv"), output);
    }

    /// <summary>
    /// Two ways to have no events: no store at all, and a store whose events are all older than
    /// --since. Both are a normal answer with exit code 0, not an error.
    /// </summary>
    [Theory]
    [InlineData(false, new string[0], "No play data yet: ")]
    [InlineData(true, new[] { "--since", "2027-01-01" }, "No play data yet since 2027-01-01: ")]
    public void Without_events_the_report_Should_say_so_plainly_and_write_nothing(bool withFixture, string[] args, string expected)
    {
        if (withFixture) _fixture.Write();

        var (code, output, _) = Run([.. args, "--csv", _csv.Combine("out")]);

        Assert.Equal(0, code);
        Assert.StartsWith(expected + _fixture.DatabasePath + " holds no events.", output);
        Assert.False(Directory.Exists(_csv.Combine("out")));
        // Asking for a report must not create a store where there was none, nor remove one that
        // exists.
        Assert.Equal(withFixture, File.Exists(_fixture.DatabasePath));
    }

    [Fact]
    public void A_store_that_cannot_be_read_Should_fail_with_a_message_and_stay_as_it_was()
    {
        // The fixture is not written in this test, so the folder for the spoilt file is made here.
        Directory.CreateDirectory(Path.GetDirectoryName(_fixture.DatabasePath)!);
        File.WriteAllText(_fixture.DatabasePath, new string('x', 4096));

        var (code, output, errors) = Run();

        Assert.Equal(ReportCommand.Failed, code);
        Assert.Equal("", output);
        Assert.StartsWith($"Coilclash cannot make the report: {_fixture.DatabasePath} cannot be read as an event store", errors);
        // The unreadable file must not be replaced or repaired: it may be a player's only copy.
        Assert.Equal(new string('x', 4096), File.ReadAllText(_fixture.DatabasePath));
    }
}
