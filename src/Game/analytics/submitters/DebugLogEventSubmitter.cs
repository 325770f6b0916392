using System.Globalization;
using System.Text;

namespace UAnalytics;

/// <summary>
/// The innermost link of every chain: writes each event to the debug log. The text is made on the
/// worker; only the log write is posted to the main thread.
/// </summary>
public sealed class DebugLogEventSubmitter : IEventSubmitter
{
    const string Tag = "<color=teal>UAnalytics Event:</color> ";

    public void SubmitEvent(string eventCode, Dictionary<string, object?>? args)
    {
        string message = Tag + eventCode + " " + Environment.NewLine + "Args:" + Environment.NewLine + PropertyText(args);
        MainThreadDispatcher.Enqueue(() => Debug.Log(message));
    }

    public void SubmitEvent(string eventCode)
    {
        string message = Tag + "Event: " + eventCode;
        MainThreadDispatcher.Enqueue(() => Debug.Log(message));
    }

    static string PropertyText(Dictionary<string, object?>? args)
    {
        if (args is null) return "null";
        var text = new StringBuilder();
        foreach (var (key, value) in args)
        {
            if (text.Length > 0) text.Append(Environment.NewLine);
            // Invariant text, so that a logged 0.5 reads the same on every machine.
            text.Append('[').Append(key).Append(" | ").Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append(']');
        }
        return text.ToString();
    }
}
