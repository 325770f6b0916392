using Coilclash.Services.EventStore;

namespace Coilclash.App.Report;

/// <summary>
/// The --report command: reads the event store of the data folder and prints the play report as
/// tables, optionally also as CSV files. It opens no window, starts no game and changes no file of
/// the game's: the store is opened read-only.
/// </summary>
public static class ReportCommand
{
    /// <summary>The exit code when the store cannot be read or the CSV files cannot be written.</summary>
    public const int Failed = ExitCodes.Failure;

    public static int Run(CommandLineOptions options, TextWriter output, TextWriter errors)
    {
        var paths = StoragePaths.Resolve(options.DataDirectory);
        string database = LocalEventStore.PathIn(paths.DataDirectory);
        DateTime? since = options.ReportSince?.ToDateTime(TimeOnly.MinValue, DateTimeKind.Utc);
        List<StoredEvent> events;
        try
        {
            events = EventStoreReader.Read(database, since);
        }
        catch (InvalidDataException exception)
        {
            errors.WriteLine($"Coilclash cannot make the report: {exception.Message}");
            return Failed;
        }

        var report = PlayReportBuilder.Build(events, new Catalogue());
        if (report.IsEmpty)
        {
            string period = options.ReportSince is { } day ? $" since {day:yyyy-MM-dd}" : "";
            output.WriteLine($"No play data yet{period}: {database} holds no events. Play a round and run the report again.");
            return ExitCodes.Success;
        }

        var tables = ReportTables.From(report);
        output.WriteLine($"Play report of {database}" + (options.ReportSince is { } from ? $", from {from:yyyy-MM-dd} (UTC)" : "") + $": {report.EventCount:N0} events");
        output.WriteLine();
        ReportConsole.Write(TextConsole.For(output, ReportConsole.RedirectedWidth), tables);

        if (options.ReportCsvDirectory is { } folder)
        {
            try
            {
                foreach (string file in ReportCsv.Write(tables, folder)) output.WriteLine($"Wrote {file}");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"Coilclash could not write the CSV files into {folder}: {exception.Message}");
                return Failed;
            }
        }
        return ExitCodes.Success;
    }
}
