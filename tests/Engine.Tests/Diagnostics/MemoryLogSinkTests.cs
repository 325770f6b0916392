/*
 * Checks that MemoryLogSink counts and searches its entries by type and text, and can be emptied.
 */
namespace Coilclash.Engine.Tests.Diagnostics;

public sealed class MemoryLogSinkTests
{
    [Fact]
    public void Counts_finds_and_clears_what_was_logged()
    {
        var sink = new MemoryLogSink();
        sink.Write(LogType.Warning, "settings <color=red>damaged</color>");
        sink.Write(LogType.Error, "save failed");
        sink.Write(LogType.Warning, "again");

        // Taken before Clear and still holding three entries at the end, so Entries must return a
        // copy and not the live list.
        var snapshot = sink.Entries;

        Assert.Equal(2, sink.Count(LogType.Warning));
        Assert.Equal(1, sink.Count(LogType.Error));
        Assert.Equal(0, sink.Count(LogType.Exception));
        Assert.True(sink.Contains("<color=red>damaged"));
        // The search is case-sensitive and runs over the raw text, tags included.
        Assert.False(sink.Contains("DAMAGED"));
        Assert.True(sink.Contains(LogType.Error, "failed"));
        Assert.False(sink.Contains(LogType.Warning, "failed"));

        sink.Clear();
        Assert.Empty(sink.Entries);
        Assert.False(sink.Contains("again"));
        Assert.Equal(3, snapshot.Count);
    }
}
