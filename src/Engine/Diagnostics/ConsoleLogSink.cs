#pragma warning disable RS0030 // The log sinks are where the engine's log lines reach the console, the one place outside the App that writes to it.

namespace Coilclash.Engine;

/// <summary>
/// Writes each message as one line to a text writer (stdout by default). With colours on, the
/// colour tags become 24-bit ANSI colours; with colours off, the tags are stripped.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    const string Reset = "\u001b[0m";

    readonly TextWriter _writer;

    /// <summary>Writes to stdout, in colour when stdout is a terminal and NO_COLOR is not set.</summary>
    public ConsoleLogSink()
        : this(Console.Out)
    {
    }

    /// <param name="writer">Where the lines go.</param>
    /// <param name="useColors">Forces colours on or off; null decides from the writer and the environment.</param>
    public ConsoleLogSink(TextWriter writer, bool? useColors = null)
    {
        ArgumentNullException.ThrowIfNull(writer);
        _writer = writer;
        UseColors = useColors ?? ColorsSuit(writer);
    }

    public bool UseColors { get; }

    /// <summary>
    /// Escapes only make sense on a terminal: a redirected stream or a writer of our own gets plain
    /// text, and NO_COLOR (set to anything) is the user's standing request for no colour.
    /// </summary>
    static bool ColorsSuit(TextWriter writer)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("NO_COLOR"))) return false;
        if (ReferenceEquals(writer, Console.Out)) return !Console.IsOutputRedirected;
        if (ReferenceEquals(writer, Console.Error)) return !Console.IsErrorRedirected;
        return false;
    }

    public void Write(LogType type, string message)
    {
        switch (type)
        {
            case LogType.Warning: WritePrefix("Warning: ", RichTextColors.Yellow); break;
            case LogType.Error:
            case LogType.Exception: WritePrefix("Error: ", RichTextColors.Red); break;
        }

        foreach (var run in RichText.Runs(message))
        {
            if (UseColors && run.HasColor)
            {
                WriteColor(run.Rgba);
                _writer.Write(run.Text);
                _writer.Write(Reset);
            }
            else
            {
                _writer.Write(run.Text);
            }
        }

        if (UseColors) _writer.Write(Reset);
        _writer.WriteLine();
        _writer.Flush();
    }

    void WritePrefix(string prefix, uint rgba)
    {
        if (!UseColors)
        {
            _writer.Write(prefix);
            return;
        }
        WriteColor(rgba);
        _writer.Write(prefix);
        _writer.Write(Reset);
    }

    /// <summary>Writes the escape that sets the foreground to a 24-bit colour, formatted on the stack.</summary>
    void WriteColor(uint rgba)
    {
        Span<char> escape = stackalloc char[20];
        int length = 0;
        Append(escape, ref length, "\u001b[38;2;");
        AppendByte(escape, ref length, (byte)(rgba >> 24));
        escape[length++] = ';';
        AppendByte(escape, ref length, (byte)(rgba >> 16));
        escape[length++] = ';';
        AppendByte(escape, ref length, (byte)(rgba >> 8));
        escape[length++] = 'm';
        _writer.Write(escape[..length]);
    }

    static void Append(Span<char> buffer, ref int length, string text)
    {
        text.CopyTo(buffer[length..]);
        length += text.Length;
    }

    static void AppendByte(Span<char> buffer, ref int length, byte value)
    {
        value.TryFormat(buffer[length..], out int written, provider: System.Globalization.CultureInfo.InvariantCulture);
        length += written;
    }
}
