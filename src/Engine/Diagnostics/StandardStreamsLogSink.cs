#pragma warning disable RS0030 // The log sinks are where the engine's log lines reach the console, the one place outside the App that writes to it.

namespace Coilclash.Engine;

/// <summary>
/// The console as a command-line program uses it: information on standard output, warnings and
/// errors on standard error, so that a script can keep the two apart and a user sees problems even
/// with the output redirected. Each stream decides its colours on its own.
/// </summary>
public sealed class StandardStreamsLogSink : ILogSink
{
    readonly ConsoleLogSink _output;
    readonly ConsoleLogSink _errors;

    /// <summary>Writes to the process's stdout and stderr.</summary>
    public StandardStreamsLogSink()
        : this(Console.Out, Console.Error)
    {
    }

    /// <param name="output">Where information goes.</param>
    /// <param name="errors">Where warnings, errors and exceptions go.</param>
    /// <param name="useColors">Forces colours on or off; null decides for each writer.</param>
    public StandardStreamsLogSink(TextWriter output, TextWriter errors, bool? useColors = null)
    {
        _output = new ConsoleLogSink(output, useColors);
        _errors = new ConsoleLogSink(errors, useColors);
    }

    public void Write(LogType type, string message) =>
        (type == LogType.Log ? _output : _errors).Write(type, message);
}
