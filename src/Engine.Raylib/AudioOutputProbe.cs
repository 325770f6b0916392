namespace Coilclash.Engine.Raylib;

/// <summary>
/// Whether the machine may have somewhere to send sound, asked before the audio library is: on
/// Linux a sound card's playback device or a sound server's socket. Without either, opening the
/// audio device only fails (after the sound system has printed its complaints), so it is not tried.
/// Other systems always have an output worth trying.
/// </summary>
internal static class AudioOutputProbe
{
    public static bool MayHaveOutput()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
            if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcmC*p").Any()) return true;
            string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
            if (string.IsNullOrEmpty(runtime)) return false;
            return File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true; // cannot tell: let the audio library find out
        }
    }
}
