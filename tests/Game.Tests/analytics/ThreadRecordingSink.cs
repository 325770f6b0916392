using System.Collections.Concurrent;

namespace Coilclash.Game.Tests.analytics;

/// <summary>A log sink that notes the thread each message was written on.</summary>
public sealed class ThreadRecordingSink : ILogSink
{
    public readonly ConcurrentQueue<(int Thread, string Message)> Writes = new();

    public void Write(LogType type, string message) => Writes.Enqueue((Environment.CurrentManagedThreadId, message));
}
