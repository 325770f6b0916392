namespace UAnalytics;

/// <summary>
/// Takes analytics events. An event is a code from the catalogue with an optional property
/// dictionary (string keys, int, bool, double or string values, enumerated in insertion order).
/// Submitters run on thread-pool workers, possibly several events at once: they must be safe for
/// concurrent calls, must not change the dictionary, and post anything that touches the engine or
/// an analytics service through <see cref="MainThreadDispatcher.Enqueue"/>.
/// </summary>
public interface IEventSubmitter
{
    void SubmitEvent(string eventCode, Dictionary<string, object?>? args);

    void SubmitEvent(string eventCode);
}
