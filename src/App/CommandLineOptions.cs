/*
 * Turns the game's command line into a set of options, or into one message about the first thing
 * found wrong with it. TryParse walks the arguments from left to right and applies an option by
 * replacing the record with a changed copy; the helpers that read a value move the loop's index
 * past it. Rules between options are checked after the loop, so the order in which the user writes
 * them does not matter. The balance lab's settings gather in the nested Simulation record, and
 * CheckSimulation decides whether they fit the other options.
 */
using System.Globalization;
using Coilclash.App.Simulation;
using Coilclash.Content;

namespace Coilclash.App;

/// <summary>The command line of the game.</summary>
public sealed record CommandLineOptions
{
    public bool Headless { get; init; }
    /// <summary>
    /// Null when not given, and the checks depend on that: --screenshot is refused without a count
    /// and --simulate is refused with one. A parsed count is 1 or more.
    /// </summary>
    public int? Frames { get; init; }
    /// <summary>
    /// Null keeps "not given" apart from a seed of 0; negative seeds are accepted as well.
    /// </summary>
    public int? Seed { get; init; }
    public string? DataDirectory { get; init; }
    /// <summary>
    /// When TryParse has succeeded, a path here ends in .png in upper or lower case, Frames is set,
    /// and neither Headless nor Simulate is on.
    /// </summary>
    public string? ScreenshotPath { get; init; }
    public string? ConfigDirectory { get; init; }
    public bool RealTime { get; init; }
    public bool Showcase { get; init; }
    public bool Bot { get; init; }
    public bool StartupTimes { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>What serves the ads.</summary>
    public AdsMode Ads { get; init; } = AdsMode.Simulated;

    /// <summary>Print the play report from the event store instead of starting the game.</summary>
    public bool Report { get; init; }

    /// <summary>The report covers events from this UTC day on.</summary>
    public DateOnly? ReportSince { get; init; }

    /// <summary>The report's tables are also written as CSV files into this folder.</summary>
    public string? ReportCsvDirectory { get; init; }

    /// <summary>Run the balance lab instead of the game.</summary>
    public bool Simulate { get; init; }

    /// <summary>
    /// Filled in whether or not --simulate has been seen yet, because the lab's options may come
    /// before it. CheckSimulation refuses leftovers when the lab was not asked for.
    /// </summary>
    public SimulationOptions Simulation { get; init; } = new();

    /// <summary>
    /// Written by hand apart from the switch in TryParse, so a new option has to be added in both
    /// places. The indentation of the closing quotes is cut from the start of the lines, so moving
    /// them shifts the whole text.
    /// </summary>
    public const string Usage = """
        Usage: coilclash [options]

          --headless          run without a window (nothing is drawn)
          --frames N          stop after N frames
          --seed N            seed of the game's random numbers (repeatable runs)
          --data-dir PATH     keep settings and saved data under PATH
                              (default: the user's config and data folders;
                              the COILCLASH_DATA_DIR environment variable works too)
          --config PATH       read the game's configuration (JSON) from PATH
                              instead of the config folder next to the game
          --screenshot PATH   save a PNG (PATH ending in .png) of the last frame (window only; use with --frames)
          --real-time         headless: take frame times from the clock instead of a fixed 1/60 s
          --showcase          open the engine showcase scene instead of the game
          --bot               the player's dragon is steered by a simple bot (it also accepts
                              the consent dialog and closes the ads, as a player would)
          --ads MODE          what serves the ads:
                                simulated  a simulated ad network draws its ads in the window
                                           (the default; asks for consent on a first launch)
                                fake       every ad is ready and ends at once; nothing is shown
                                off        no ads at all
          --startup-times     print how long the start took (first frame, game scene,
                              start screen) and quit once the start screen is up
          --report            print the play report from the saved analytics events
                              (no window, no game); use with --data-dir for another folder
          --since YYYY-MM-DD  the report covers events from that day (UTC) on
          --csv DIR           the report also writes its tables as CSV files into DIR
          --help              show this text

        The balance lab (no window, nothing saved in the user's folders):
          --simulate          play N rounds of each level headless with the bot, several at once,
                              and print per level: win rate with its 95 % interval, median points
                              of the player and of the best enemy, what killed the player, median
                              round length; --seed S seeds the run (1 when not given). The rounds
                              take the fake ads (--ads fake): no consent dialog, no ad network
          --levels LIST       the levels to play, such as 1-10, 3 or 1,4,7-9 (default: all)
          --rounds N          rounds per level (default: 100)
          --parallel N        rounds played at once (default: the number of processors)
          --csv FILE          also save the table as comma-separated values
          --plot FILE.png     also save a picture of the win rate per level

        Exit codes:
          0  the game ended normally (window closed, frames run, or SIGTERM/SIGINT: saved first)
          1  the run failed (the window could not be opened, the screenshot was not saved,
             a lab round reached no result or logged an error)
          2  a wrong command line, or a data folder, screenshot or lab output path that cannot be written
          3  the game's configuration has errors
          4  no display to open the window on (use --headless, or a virtual display: xvfb-run)
          5  another copy of the game is running with the same data folder
        """;

    /// <summary>What the options ask of the content.</summary>
    public ContentOptions Content => new() { Bot = Bot, Ads = Ads };

    /// <summary>Reads the arguments; a wrong one is an error with a message for the user.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLineOptions options, out string error)
    {
        // Both out values are set before anything can fail. After a failure the options hold
        // whatever was read up to that point, so a caller has to look at the result first.
        options = new CommandLineOptions();
        error = "";
        // Held back until the loop has ended, since --csv may come before the --report or
        // --simulate that gives it its meaning. If it is given twice, the last path wins.
        string? csvPath = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless": options = options with { Headless = true }; break;
                case "--real-time": options = options with { RealTime = true }; break;
                case "--showcase": options = options with { Showcase = true }; break;
                case "--bot": options = options with { Bot = true }; break;
                case "--startup-times": options = options with { StartupTimes = true }; break;
                // Only sets a flag: the remaining arguments are still read and checked, so "--help
                // --nonsense" fails with the message about the unknown option.
                case "--help" or "-h" or "-?": options = options with { ShowHelp = true }; break;
                case "--report": options = options with { Report = true }; break;
                case "--since":
                    if (!TryDate(args, ref i, arg, out var since, out error)) return false;
                    options = options with { ReportSince = since };
                    break;
                case "--csv":
                    // A folder of tables for the report, one file for the lab: which one is known once all options are read.
                    if (!TryValue(args, ref i, arg, out string csv, out error)) return false;
                    csvPath = csv;
                    break;
                case "--frames":
                    if (!TryInt(args, ref i, arg, min: 1, out int frames, out error)) return false;
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    // The lowest int as the minimum switches the range check off, so the whole int
                    // range passes, and TryInt words its error without "1 or more".
                    if (!TryInt(args, ref i, arg, min: int.MinValue, out int seed, out error)) return false;
                    options = options with { Seed = seed };
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, arg, out string dir, out error)) return false;
                    options = options with { DataDirectory = dir };
                    break;
                case "--config":
                    if (!TryValue(args, ref i, arg, out string config, out error)) return false;
                    options = options with { ConfigDirectory = config };
                    break;
                case "--ads":
                    if (!TryAdsMode(args, ref i, arg, out var ads, out error)) return false;
                    options = options with { Ads = ads };
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, arg, out string path, out error)) return false;
                    options = options with { ScreenshotPath = path };
                    break;
                case "--simulate": options = options with { Simulate = true }; break;
                case "--levels":
                    if (!TryValue(args, ref i, arg, out string levelText, out error)) return false;
                    // The text passes two checks: TryValue makes sure there is one, then
                    // LevelSelection parses it and supplies its own message on failure.
                    if (!LevelSelection.TryParse(levelText, out var levels, out error)) return false;
                    // The inner "with" copies the lab's settings so far; starting from a new
                    // SimulationOptions here would lose a --rounds or --plot read earlier.
                    options = options with { Simulation = options.Simulation with { Levels = levels } };
                    break;
                case "--rounds":
                    if (!TryInt(args, ref i, arg, min: 1, out int rounds, out error)) return false;
                    options = options with { Simulation = options.Simulation with { Rounds = rounds } };
                    break;
                case "--parallel":
                    if (!TryInt(args, ref i, arg, min: 1, out int parallel, out error)) return false;
                    options = options with { Simulation = options.Simulation with { Parallel = parallel } };
                    break;
                case "--plot":
                    if (!TryValue(args, ref i, arg, out string plot, out error)) return false;
                    options = options with { Simulation = options.Simulation with { PlotPath = plot } };
                    break;
                default:
                    error = $"Unknown option '{arg}'.";
                    return false;
            }
        }
        if (csvPath is not null)
        {
            // With both --simulate and --report the path lands in the lab's settings, but that has
            // no effect because the pair is refused further down.
            if (options.Simulate)
            {
                options = options with { Simulation = options.Simulation with { CsvPath = csvPath } };
            }
            else if (options.Report)
            {
                options = options with { ReportCsvDirectory = csvPath };
            }
            else
            {
                error = "--csv belongs to --report (a folder) or --simulate (a file).";
                return false;
            }
        }
        // Checked after the loop so that "--since 2026-12-24 --report" works as well as the other
        // order.
        if (!options.Report && options.ReportSince is not null)
        {
            error = "--since belongs to --report.";
            return false;
        }
        if (options.Report && options.Simulate)
        {
            error = "--report and --simulate cannot be used together.";
            return false;
        }
        // Runs before the screenshot rules, so --simulate with --screenshot gets the lab's
        // explanation and not a request for --frames. On success it also leaves the error empty.
        if (!CheckSimulation(options, out error)) return false;
        if (options.ScreenshotPath is not null && options.Headless)
        {
            error = "--screenshot needs the window; it cannot be used with --headless.";
            return false;
        }
        // Checks the ending of the name only, ignoring case, so shot.PNG passes and shot.jpg or a
        // bare shot does not. Whether the file can be written is not looked at here.
        if (options.ScreenshotPath is not null && !options.ScreenshotPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            error = $"--screenshot saves a PNG: give it a file name ending in .png, not '{options.ScreenshotPath}'.";
            return false;
        }
        // By now the window is known to be in use and the name to be right, so the frame count is
        // the last thing a screenshot can lack.
        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            error = "--screenshot needs --frames N to know which frame to save.";
            return false;
        }
        return true;
    }

    /// <summary>The lab's options go with --simulate only, and the lab plays its own headless rounds in folders of its own.</summary>
    static bool CheckSimulation(CommandLineOptions options, out string error)
    {
        error = "";
        // Without --simulate the one question is whether a lab option was given; the clash checks
        // below do not apply to a normal run.
        if (!options.Simulate)
        {
            if (options.Simulation.AnyGiven) error = "--levels, --rounds, --parallel, --csv and --plot belong to --simulate.";
            return error.Length == 0;
        }
        // Finds the first option in this order that the lab cannot take, so "--simulate --showcase
        // --frames 5" complains about --frames alone. An option missing from this chain is let
        // through: --headless, --seed and --config can stand next to --simulate. A new option that
        // makes no sense in the lab needs a line here.
        string? clash = options.ScreenshotPath is not null ? "--screenshot"
            : options.Frames is not null ? "--frames"
            : options.DataDirectory is not null ? "--data-dir"
            : options.RealTime ? "--real-time"
            : options.Showcase ? "--showcase"
            : null;
        // The plot's file name is looked at only when there is no clash, which keeps the result to
        // one message.
        if (clash is not null) error = $"--simulate plays its own headless rounds, each with a temporary data folder; it cannot be used with {clash}.";
        else if (options.Simulation.PlotPath is { } plot && !plot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            error = $"--plot saves a PNG: give it a file name ending in .png, not '{plot}'.";
        return error.Length == 0;
    }

    /// <summary>
    /// Takes the argument after the option at i as its value and leaves i on that value, so the
    /// loop's own i++ goes on to the next option. On failure i stays where it was.
    /// </summary>
    static bool TryValue(IReadOnlyList<string> args, ref int i, string name, out string value, out string error)
    {
        value = "";
        error = "";
        // A following "--" means the value was forgotten: "--frames --bot" reports that --frames
        // needs a value instead of swallowing --bot. A single dash is let through, which is what
        // allows "--seed -5". The price is that a path starting with two dashes has to be written
        // as ./--name.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{name} needs a value.";
            return false;
        }
        value = args[++i];
        return true;
    }

    /// <summary>
    /// Matches the three words exactly, so "Fake" is refused. The value is Simulated on failure
    /// too, so only the result tells a wrong word from the default.
    /// </summary>
    static bool TryAdsMode(IReadOnlyList<string> args, ref int i, string name, out AdsMode value, out string error)
    {
        value = AdsMode.Simulated;
        if (!TryValue(args, ref i, name, out string text, out error)) return false;
        switch (text)
        {
            case "simulated": value = AdsMode.Simulated; return true;
            case "fake": value = AdsMode.Fake; return true;
            case "off": value = AdsMode.Off; return true;
            default:
                error = $"{name} needs simulated, fake or off, not '{text}'.";
                return false;
        }
    }

    static bool TryDate(IReadOnlyList<string> args, ref int i, string name, out DateOnly value, out string error)
    {
        value = default;
        if (!TryValue(args, ref i, name, out string text, out error)) return false;
        // Needs exactly four, two and two digits and a day that exists: 2026-1-5 and 2026-02-30
        // are both refused. The invariant culture keeps the year Gregorian on machines whose
        // culture uses another calendar.
        if (!DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out value))
        {
            error = $"{name} needs a date written YYYY-MM-DD, such as 2026-12-24, not '{text}'.";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Builds on TryValue, so a missing value and a malformed one get different messages. The
    /// minimum is inclusive.
    /// </summary>
    static bool TryInt(IReadOnlyList<string> args, ref int i, string name, int min, out int value, out string error)
    {
        value = 0;
        if (!TryValue(args, ref i, name, out string text, out error)) return false;
        // Only digits with an optional sign in front are accepted: "+5" passes, while "1,000",
        // "1.0", text with spaces and numbers too large for an int fail.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < min)
        {
            // The wording knows two cases, a minimum of 1 and no minimum; a caller with another
            // minimum would need a message that states it.
            error = min == 1 ? $"{name} needs a whole number of 1 or more, not '{text}'." : $"{name} needs a whole number, not '{text}'.";
            return false;
        }
        return true;
    }
}
