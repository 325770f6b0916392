/*
 * Checks how Logger hands messages to its sinks: in order, unaltered and one at a time. Most tests
 * attach MemoryLogSinks and compare their entries. Two badly behaved sinks, one that throws and
 * one that logs from inside Write, show that the logger shields the other sinks and itself from
 * them.
 */
namespace Coilclash.Engine.Tests.Diagnostics;

public sealed class LoggerTests
{
    sealed class ThrowingSink : ILogSink
    {
        public int Calls;

        public void Write(LogType type, string message)
        {
            // Counted before the throw, so that failed attempts are included.
            Calls++;
            throw new IOException("disk gone");
        }
    }

    /// <summary>A sink that logs into its own logger, the way a careless sink would through the static log.</summary>
    sealed class EchoingSink(Func<Logger> logger) : ILogSink
    {
        public int Calls;

        public void Write(LogType type, string message)
        {
            Calls++;
            logger().Info("echo of " + message);
        }
    }

    [Fact]
    public void Every_sink_gets_the_raw_message_with_its_type_until_removed()
    {
        var first = new MemoryLogSink();
        var second = new MemoryLogSink();
        var logger = new Logger(first, second);

        logger.Info("<color=red>a</color>");
        logger.Warning("b");
        logger.Error("c");
        logger.Log(LogType.Log, "d");
        // The first removal finds the sink and the second does not. From here on only the first
        // sink receives messages.
        Assert.True(logger.RemoveSink(second));
        Assert.False(logger.RemoveSink(second));
        logger.Error("e");

        (LogType, string)[] expected = [(LogType.Log, "<color=red>a</color>"), (LogType.Warning, "b"), (LogType.Error, "c"), (LogType.Log, "d")];
        Assert.Equal([.. expected, (LogType.Error, "e")], first.Entries);
        Assert.Equal(expected, second.Entries);
    }

    [Fact]
    public void Exception_logs_the_type_message_and_stack_trace()
    {
        var sink = new MemoryLogSink();
        var logger = new Logger(sink);
        Exception thrown;
        try
        {
            // Thrown and not just constructed, because an exception gets its stack trace when it
            // is thrown. The last assert looks for this method's name in that trace.
            throw new InvalidOperationException("level 3 is missing");
        }
        catch (InvalidOperationException e)
        {
            thrown = e;
        }

        logger.Exception(thrown);

        var (type, message) = Assert.Single(sink.Entries);
        Assert.Equal(LogType.Exception, type);
        Assert.Contains("InvalidOperationException", message);
        Assert.Contains("level 3 is missing", message);
        Assert.Contains(nameof(Exception_logs_the_type_message_and_stack_trace), message);
    }

    [Fact]
    public void A_throwing_sink_loses_its_messages_while_the_others_get_theirs_and_one_report()
    {
        var before = new MemoryLogSink();
        var throwing = new ThrowingSink();
        var after = new MemoryLogSink();
        // The failing sink stands in the middle, to show that sinks on either side of it are still
        // served.
        var logger = new Logger(before, throwing, after);

        logger.Info("one");
        logger.Warning("two");

        // The sink stays attached and is tried again for the second message.
        Assert.Equal(2, throwing.Calls);
        foreach (var sink in new[] { before, after })
        {
            // The entries are "one", the report and "two". The second failure adds no further
            // report, or there would be four.
            Assert.Equal(3, sink.Entries.Count);
            Assert.Equal((LogType.Log, "one"), sink.Entries[0]);
            Assert.Equal(LogType.Warning, sink.Entries[1].Type);
            Assert.Contains("ThrowingSink failed", sink.Entries[1].Message);
            Assert.Contains("disk gone", sink.Entries[1].Message);
            Assert.Equal((LogType.Warning, "two"), sink.Entries[2]);
        }
    }

    [Fact]
    public void A_sink_that_logs_from_inside_Write_does_not_recurse()
    {
        Logger? logger = null;
        // Sink and logger need each other, so the sink gets a function that reads the variable
        // only when a message arrives, after it has been assigned.
        var echoing = new EchoingSink(() => logger!);
        var memory = new MemoryLogSink();
        logger = new Logger(echoing, memory);

        logger.Info("hello");

        Assert.Equal(1, echoing.Calls);
        // The message logged from inside Write is dropped for the other sink too, so only "hello"
        // is here.
        Assert.Equal([(LogType.Log, "hello")], memory.Entries);
    }

    [Fact]
    public void Messages_from_many_threads_reach_the_sinks_whole_and_one_at_a_time()
    {
        const int threads = 8, perThread = 500;
        var memory = new MemoryLogSink();
        // StringWriter is not thread-safe: lines come out intact only if the logger serialises.
        var writer = new StringWriter { NewLine = "\n" };
        var logger = new Logger(memory, new ConsoleLogSink(writer, useColors: true));

        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (int i = 0; i < perThread; i++) logger.Warning($"<color=red>thread {t}</color> message {i}");
        });

        Assert.Equal(threads * perThread, memory.Entries.Count);
        string[] lines = writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Eight threads with 500 messages each make 4000 lines. Fewer would mean lost or merged
        // writes.
        Assert.Equal(threads * perThread, lines.Length);
        // The pattern is anchored at both ends, so a line with a piece of another message in it
        // fails. One digit is enough for threads 0 to 7.
        Assert.All(lines, line => Assert.Matches(@"^\u001b\[38;2;255;255;0mWarning: \u001b\[0m\u001b\[38;2;255;0;0mthread \d\u001b\[0m message \d+\u001b\[0m$", line));
    }

    [Fact]
    public void Shared_is_one_logger_for_the_whole_process()
    {
        Assert.Same(Logger.Shared, Logger.Shared);
    }
}
