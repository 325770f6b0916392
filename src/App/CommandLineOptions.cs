using System.Globalization;
using Coilclash.Content;

namespace Coilclash.App;

/// <summary>The command line of the game.</summary>
public sealed record CommandLineOptions
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public int? Seed { get; init; }
    public string? DataDirectory { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? ConfigDirectory { get; init; }
    public bool RealTime { get; init; }
    public bool Showcase { get; init; }
    public bool Bot { get; init; }
    public bool StartupTimes { get; init; }
    public bool ShowHelp { get; init; }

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
          --screenshot PATH   save a PNG of the last frame (window only; use with --frames)
          --real-time         headless: take frame times from the clock instead of a fixed 1/60 s
          --showcase          open the engine showcase scene instead of the game
          --bot               the player's dragon is steered by a simple bot
          --startup-times     print how long the start took (first frame, game scene,
                              start screen) and quit once the start screen is up
          --help              show this text
        """;

    /// <summary>What the options ask of the content.</summary>
    public ContentOptions Content => new() { Bot = Bot };

    /// <summary>Reads the arguments; a wrong one is an error with a message for the user.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLineOptions options, out string error)
    {
        options = new CommandLineOptions();
        error = "";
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
                case "--help" or "-h" or "-?": options = options with { ShowHelp = true }; break;
                case "--frames":
                    if (!TryInt(args, ref i, arg, min: 1, out int frames, out error)) return false;
                    options = options with { Frames = frames };
                    break;
                case "--seed":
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
                case "--screenshot":
                    if (!TryValue(args, ref i, arg, out string path, out error)) return false;
                    options = options with { ScreenshotPath = path };
                    break;
                default:
                    error = $"Unknown option '{arg}'.";
                    return false;
            }
        }
        if (options.ScreenshotPath is not null && options.Headless)
        {
            error = "--screenshot needs the window; it cannot be used with --headless.";
            return false;
        }
        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            error = "--screenshot needs --frames N to know which frame to save.";
            return false;
        }
        return true;
    }

    static bool TryValue(IReadOnlyList<string> args, ref int i, string name, out string value, out string error)
    {
        value = "";
        error = "";
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{name} needs a value.";
            return false;
        }
        value = args[++i];
        return true;
    }

    static bool TryInt(IReadOnlyList<string> args, ref int i, string name, int min, out int value, out string error)
    {
        value = 0;
        if (!TryValue(args, ref i, name, out string text, out error)) return false;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < min)
        {
            error = min == 1 ? $"{name} needs a whole number of 1 or more, not '{text}'." : $"{name} needs a whole number, not '{text}'.";
            return false;
        }
        return true;
    }
}
