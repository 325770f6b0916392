using System.Diagnostics;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Finds a TrueType font for the user interface: a path the user set (the "ui_font_path" setting or
/// the COILCLASH_FONT environment variable), else what fontconfig picks for a sans-serif face, else
/// a few well-known system paths. Finding none is fine: the caller falls back to raylib's own font.
/// </summary>
internal static class FontLocator
{
    public const string SettingKey = "ui_font_path";
    public const string EnvironmentVariable = "COILCLASH_FONT";

    static readonly string[] _wellKnown =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    /// <summary>The font file to use, or null for the built-in one; <paramref name="chosen"/> is the user's setting (none when empty). Safe on any thread.</summary>
    public static string? Find(string? chosen, bool bold = true)
    {
        foreach (var candidate in new[] { chosen, Environment.GetEnvironmentVariable(EnvironmentVariable) })
        {
            if (IsFontFile(candidate)) return candidate;
        }
        var fromFontconfig = AskFontconfig(bold ? "sans-serif:bold" : "sans-serif");
        if (IsFontFile(fromFontconfig)) return fromFontconfig;
        return _wellKnown.FirstOrDefault(IsFontFile);
    }

    static bool IsFontFile(string? path)
        => !string.IsNullOrWhiteSpace(path)
           && File.Exists(path)
           && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    static string? AskFontconfig(string pattern)
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            string path = process.StandardOutput.ReadToEnd().Trim();
            return process.WaitForExit(2000) && process.ExitCode == 0 ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig on this machine
        }
    }
}
