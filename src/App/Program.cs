/*
 * Parses the command line and hands the run to the report, the balance lab or the game, whose
 * result becomes the process's exit code. A command line that fails to parse ends with the usage
 * text on the error stream, while help prints it on standard output and succeeds.
 */
namespace Coilclash.App;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLineOptions.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return ExitCodes.BadArguments;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return ExitCodes.Success;
        }
        // Runs before the signal listener exists, so Ctrl+C during a report keeps its default
        // action.
        if (options.Report) return Report.ReportCommand.Run(options, Console.Out, Console.Error);
        // From the start: a signal during loading still ends in the clean quit.
        using var signals = QuitSignals.Listen(Logger.Shared);
        if (options.Simulate) return Simulation.BalanceLab.Run(options, Console.Out, Console.Error, signals.Token);
        return GameLauncher.Run(options, Console.Out, Console.Error, signals.Token);
    }
}
