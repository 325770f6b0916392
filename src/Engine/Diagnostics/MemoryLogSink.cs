namespace Coilclash.Engine;

/// <summary>Keeps every message in memory, for tests that check what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    readonly Lock _lock = new();
    readonly List<(LogType Type, string Message)> _entries = [];

    /// <summary>A copy of the messages so far, oldest first.</summary>
    public IReadOnlyList<(LogType Type, string Message)> Entries
    {
        get
        {
            lock (_lock) return _entries.ToArray();
        }
    }

    public void Write(LogType type, string message)
    {
        lock (_lock) _entries.Add((type, message));
    }

    /// <summary>How many messages of <paramref name="type"/> were logged.</summary>
    public int Count(LogType type)
    {
        lock (_lock)
        {
            int count = 0;
            foreach (var entry in _entries) if (entry.Type == type) count++;
            return count;
        }
    }

    /// <summary>Whether any message contains <paramref name="fragment"/> (ordinal comparison, tags included).</summary>
    public bool Contains(string fragment)
    {
        lock (_lock)
        {
            foreach (var entry in _entries) if (entry.Message.Contains(fragment, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    /// <summary>Whether any message of <paramref name="type"/> contains <paramref name="fragment"/>.</summary>
    public bool Contains(LogType type, string fragment)
    {
        lock (_lock)
        {
            foreach (var entry in _entries)
            {
                if (entry.Type == type && entry.Message.Contains(fragment, StringComparison.Ordinal)) return true;
            }
            return false;
        }
    }

    public void Clear()
    {
        lock (_lock) _entries.Clear();
    }
}
