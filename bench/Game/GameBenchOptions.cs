/*
 * Turns the command line of the game mode into an immutable set of options. TryParse starts from
 * the defaults and walks the arguments left to right, replacing values through `with`, so a
 * repeated option keeps its last value and an empty command line succeeds with the defaults. The
 * helpers check the values, and their result decides whether a case matches.
 */
using System.Globalization;

namespace Coilclash.Bench.Game;

/// <summary>The arguments of the game mode.</summary>
sealed record GameBenchOptions
{
    public int Width { get; init; } = 1920;
    public int Height { get; init; } = 1080;

    /// <summary>The level played, counted from 1.</summary>
    public int Level { get; init; } = 10;

    public int Frames { get; init; } = 3000;
    public int WarmUpFrames { get; init; } = 300;
    public int ProfileFrames { get; init; } = 300;

    /// <summary>Save a PNG of a repeatable frame (a fixed frame time, after the warm-up) instead of timing.</summary>
    public string? ScreenshotPath { get; init; }

    public const string Usage = "game [--size WxH] [--level N] [--frames N] [--warm-up N] [--profile N] [--screenshot PATH]";

    public static bool TryParse(string[] args, out GameBenchOptions options, out string error)
    {
        options = new GameBenchOptions();
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--size" when i + 1 < args.Length && TrySize(args[i + 1], out int width, out int height):
                    options = options with { Width = width, Height = height };
                    i++;
                    break;
                // The guard itself moves i onto the value, and only if that is valid: for `--level
                // 3` the body finds i on `3`, and the loop's increment goes on to the next option.
                case "--level" when TryCount(args, ref i, 1, out int level):
                    options = options with { Level = level };
                    break;
                case "--frames" when TryCount(args, ref i, 1, out int frames):
                    options = options with { Frames = frames };
                    break;
                case "--warm-up" when TryCount(args, ref i, 0, out int warmUp):
                    options = options with { WarmUpFrames = warmUp };
                    break;
                case "--profile" when TryCount(args, ref i, 0, out int profile):
                    options = options with { ProfileFrames = profile };
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    options = options with { ScreenshotPath = args[++i] };
                    break;
                default:
                    // Also reached when a known option lacks a usable value; i has not moved then,
                    // so `--frames 0` is reported as "--frames".
                    error = $"Cannot use \"{args[i]}\" here. Usage: {Usage}";
                    return false;
            }
        }
        return true;
    }

    /// <summary>"WxH", each side at least 64 pixels.</summary>
    public static bool TrySize(string text, out int width, out int height)
    {
        // Set up front because a failed check skips the later TryParse calls, yet both out
        // parameters need a value.
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width) && width >= 64
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) && height >= 64;
    }

    static bool TryCount(string[] args, ref int i, int min, out int value)
    {
        value = 0;
        // NumberStyles.None accepts digits only, so a sign or a space fails, as does a number too
        // large for an int.
        if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out value) || value < min) return false;
        i++;
        return true;
    }
}
