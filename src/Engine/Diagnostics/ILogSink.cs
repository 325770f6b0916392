namespace Coilclash.Engine;

/// <summary>
/// Receives every message of a <see cref="Logger"/>. The logger calls its sinks one at a time, so a
/// sink needs no locking of its own for the logger's sake.
/// </summary>
public interface ILogSink
{
    /// <summary>Writes one message: the raw text as logged, colour tags included.</summary>
    void Write(LogType type, string message);
}
