namespace Coilclash.Engine;

/// <summary>
/// The debug log. Messages may carry colour tags ("&lt;color=teal&gt;Tag:&lt;/color&gt; text"), shown as
/// console colours. Goes to the log of the engine running on the calling thread, or to the
/// process-wide log when none runs (start-up code, worker threads).
/// </summary>
public static class Debug
{
    static Logger Target => EngineContext.CurrentOrNull?.Log ?? Logger.Shared;

    public static void Log(object? message) => Target.Log(LogType.Log, message?.ToString() ?? "Null");

    public static void LogWarning(object? message) => Target.Log(LogType.Warning, message?.ToString() ?? "Null");

    public static void LogError(object? message) => Target.Log(LogType.Error, message?.ToString() ?? "Null");

    public static void LogException(Exception exception) => Target.Exception(exception);
}
