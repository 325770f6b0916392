/*
 * Holds the settings of a render benchmark run and reads them from the command line. TryParse
 * begins with the defaults and swaps the record for a changed copy as it meets an option. A case
 * matches only when its value is usable too, so unknown options, missing values and values out of
 * range all end in the default branch, which builds the error with the usage text.
 */
using System.Globalization;

namespace Coilclash.Bench.Render;

/// <summary>The arguments of the render mode.</summary>
sealed record RenderBenchOptions
{
    public double Seconds { get; init; } = 10;
    public double WarmUpSeconds { get; init; } = 2;
    public int Count { get; init; } = 1500;
    public bool Outlines { get; init; } = true;
    public bool Shadows { get; init; } = true;
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Also draw the scene the plain raylib way (one call per object, no outlines) and compare.</summary>
    public bool Naive { get; init; }

    /// <summary>Save a PNG after a fixed number of frames instead of timing.</summary>
    public string? ScreenshotPath { get; init; }

    public const string Usage = "render [--seconds S] [--count N] [--warm-up S] [--no-outlines] [--no-shadows] [--size WxH] [--screenshot PATH] [--naive]";

    public static bool TryParse(string[] args, out RenderBenchOptions options, out string error)
    {
        options = new RenderBenchOptions();
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // TryNumber moves i only when it succeeds, which decides what the error names:
                // "--seconds abc" is reported as "--seconds", while "--seconds 0" parses, fails
                // the range check and is reported as "0".
                case "--seconds" when TryNumber(args, ref i, out double seconds) && seconds > 0:
                    options = options with { Seconds = seconds };
                    break;
                case "--warm-up" when TryNumber(args, ref i, out double warmUp) && warmUp >= 0:
                    options = options with { WarmUpSeconds = warmUp };
                    break;
                // Parsed as a double and then held to whole numbers, so 1e3 gives 1000 shapes and
                // 1.5 is refused.
                case "--count" when TryNumber(args, ref i, out double count) && count >= 1 && count == Math.Floor(count):
                    options = options with { Count = (int)count };
                    break;
                case "--no-outlines":
                    options = options with { Outlines = false };
                    break;
                case "--naive":
                    options = options with { Naive = true };
                    break;
                case "--no-shadows":
                    options = options with { Shadows = false };
                    break;
                // The index moves past the size only in the body, so a malformed size is reported
                // as "--size".
                case "--size" when i + 1 < args.Length && Game.GameBenchOptions.TrySize(args[i + 1], out int width, out int height):
                    options = options with { Width = width, Height = height };
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    options = options with { ScreenshotPath = args[++i] };
                    break;
                default:
                    error = $"Cannot use \"{args[i]}\" here. Usage: {Usage}";
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Reads the argument after i with a point as the decimal separator, whatever the machine's
    /// culture.
    /// </summary>
    static bool TryNumber(string[] args, ref int i, out double value)
    {
        value = 0;
        if (i + 1 >= args.Length || !double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return false;
        i++;
        return true;
    }
}
