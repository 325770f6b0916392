namespace Coilclash.TestSupport;

/// <summary>Waits for a condition another process brings about (a file it writes), checking it again and again until a generous deadline.</summary>
public static class Poll
{
    public static void Until(Func<bool> condition, TimeSpan timeout, string what)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"Waited {timeout.TotalSeconds:0} s for {what}.");
            Thread.Sleep(20);
        }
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
