namespace Coilclash.Engine;

/// <summary>The kind of a log message; sinks use it to prefix and colour the line.</summary>
public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
}
