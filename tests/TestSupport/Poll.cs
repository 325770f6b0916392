using System.Diagnostics;

namespace Coilclash.TestSupport;

/// <summary>
/// Waits for a condition another thread or process brings about (a file it writes, events a worker
/// sends), checking it again and again until a generous deadline.
/// </summary>
public static class Poll
{
    public static void Until(Func<bool> condition, TimeSpan timeout, string what) => Until(condition, () => Thread.Sleep(20), timeout, what);

    /// <summary>Checks <paramref name="condition"/> with <paramref name="between"/> run between two checks (a frame of the game, a short pause).</summary>
    public static void Until(Func<bool> condition, Action between, TimeSpan timeout, string what)
    {
        if (!Within(condition, between, timeout)) throw new TimeoutException($"Waited {timeout.TotalSeconds:0} s for {what}.");
    }

    /// <summary>Whether <paramref name="condition"/> came to hold within <paramref name="timeout"/>, with <paramref name="between"/> run between two checks.</summary>
    public static bool Within(Func<bool> condition, Action between, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout) return false;
            between();
        }
        return true;
    }

    /// <summary>The file's text, or "" while it is missing or being replaced.</summary>
    public static string TextOf(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException)
        {
            return "";
        }
    }
}
