/*
 * Dispatches the command line to a benchmark: the first argument selects the mode, the rest go to
 * its Run, and the value Run returns becomes the process's exit code.
 */
using Coilclash.Bench.Ecs;

namespace Coilclash.Bench;

/// <summary>Picks a benchmark mode by name; a new mode is one more entry in <see cref="_modes"/>.</summary>
static class Program
{
    static readonly IBenchmark[] _modes =
    [
        new EcsBenchmark(),
        new Frame.EngineFrameBenchmark(),
        new Render.RenderBenchmark(),
        new Physics.PhysicsBenchmark(),
        new Arena.ArenaBenchmark(),
        new Sound.SoundBenchmark(),
    ];

    static int Main(string[] args)
    {
        // The length is tested first, so args[0] is not read from an empty array.
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            PrintModes(Console.Out);
            return 0;
        }
        // The match is exact and case-sensitive; with duplicate names the earlier entry would win.
        var mode = Array.Find(_modes, m => m.Name == args[0]);
        if (mode is null)
        {
            Console.Error.WriteLine($"Unknown benchmark mode \"{args[0]}\".");
            PrintModes(Console.Error);
            return 2;
        }
        return mode.Run(args[1..]);
    }

    /// <summary>
    /// The caller picks the writer: requested help goes to standard output, the list after an
    /// unknown name to standard error.
    /// </summary>
    static void PrintModes(TextWriter output)
    {
        output.WriteLine("Usage: dotnet run -c Release --project bench -- <mode> [args]");
        output.WriteLine("Modes:");
        foreach (var mode in _modes)
            output.WriteLine($"  {mode.Name,-10} {mode.Description}");
    }
}
