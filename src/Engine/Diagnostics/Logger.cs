namespace Coilclash.Engine;

/// <summary>
/// The engine's log: hands each message to its sinks. Safe to call from any thread (analytics
/// workers log while the main thread does); messages reach the sinks one at a time, so lines never
/// interleave.
/// </summary>
public sealed class Logger
{
    static readonly Lazy<Logger> _shared = new(() => new Logger(new StandardStreamsLogSink()));

    readonly Lock _lock = new();

    // Replaced, never mutated, so that a dispatch walks a stable array without copying it.
    ILogSink[] _sinks = [];

    // Sinks that have failed once and whose failure was already reported to the other sinks.
    ILogSink[] _reportedFailures = [];

    // True while this logger is handing a message to its sinks. Only the thread holding _lock
    // can see it set, so a Log call that finds it set comes from a sink logging inside Write.
    bool _dispatching;

    /// <summary>The log used when no engine is given one: information to stdout, warnings and errors to stderr.</summary>
    public static Logger Shared => _shared.Value;

    public Logger(params ILogSink[] sinks)
    {
        foreach (var sink in sinks) AddSink(sink);
    }

    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (_lock) _sinks = [.. _sinks, sink];
    }

    /// <summary>Removes <paramref name="sink"/>; false when it was not added.</summary>
    public bool RemoveSink(ILogSink sink)
    {
        lock (_lock)
        {
            int index = Array.IndexOf(_sinks, sink);
            if (index < 0) return false;
            _sinks = Without(_sinks, index);
            int reported = Array.IndexOf(_reportedFailures, sink);
            if (reported >= 0) _reportedFailures = Without(_reportedFailures, reported);
            return true;
        }
    }

    static ILogSink[] Without(ILogSink[] sinks, int index) => [.. sinks.AsSpan(0, index), .. sinks.AsSpan(index + 1)];

    public void Info(string message) => Log(LogType.Log, message);

    public void Warning(string message) => Log(LogType.Warning, message);

    public void Error(string message) => Log(LogType.Error, message);

    /// <summary>Logs the exception with its type, message and stack trace.</summary>
    public void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Log(LogType.Exception, exception.ToString());
    }

    public void Log(LogType type, string message)
    {
        message ??= string.Empty;
        lock (_lock)
        {
            // A sink that logs from inside Write would come straight back here; dropping that
            // message is the only way to be sure logging never recurses.
            if (_dispatching) return;
            _dispatching = true;
            List<(ILogSink Sink, Exception Error)>? failures = null;
            try
            {
                var sinks = _sinks;
                for (int i = 0; i < sinks.Length; i++)
                {
                    try
                    {
                        sinks[i].Write(type, message);
                    }
                    catch (Exception e)
                    {
                        // The failing sink loses this message; the game and the other sinks carry on.
                        (failures ??= []).Add((sinks[i], e));
                    }
                }

                // Reported after the message itself, so the other sinks show it before the note about who lost it.
                if (failures is not null)
                {
                    foreach (var (sink, error) in failures) ReportFailureOnce(sinks, sink, error);
                }
            }
            finally
            {
                _dispatching = false;
            }
        }
    }

    /// <summary>
    /// Tells the other sinks, once per sink, that one of them is failing, so that a broken sink does
    /// not go unnoticed. Runs inside a dispatch: anything the other sinks throw now is dropped.
    /// </summary>
    void ReportFailureOnce(ILogSink[] sinks, ILogSink failed, Exception error)
    {
        if (Array.IndexOf(_reportedFailures, failed) >= 0) return;
        _reportedFailures = [.. _reportedFailures, failed];

        string report = $"Log sink {failed.GetType().Name} failed and dropped a message: {error.GetType().Name}: {error.Message}";
        foreach (var sink in sinks)
        {
            if (ReferenceEquals(sink, failed)) continue;
            try
            {
                sink.Write(LogType.Warning, report);
            }
            catch (Exception)
            {
                // Reporting a failure must not start a chain of further failures.
            }
        }
    }
}
