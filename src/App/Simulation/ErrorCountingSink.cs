namespace Coilclash.App.Simulation;

/// <summary>The log of a simulated game: nothing is printed, errors are counted and the first is kept for the report.</summary>
sealed class ErrorCountingSink : ILogSink
{
    public int Errors { get; private set; }

    public string? FirstError { get; private set; }

    public void Write(LogType type, string message)
    {
        if (type is not (LogType.Error or LogType.Exception)) return;
        Errors++;
        FirstError ??= message;
    }
}
