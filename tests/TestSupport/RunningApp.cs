using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Coilclash.TestSupport;

/// <summary>
/// The game started as a child process and left running, for tests that act on it while it runs:
/// wait for a line of its output, send it a signal, then wait for its end. Killed on dispose if
/// still running.
/// </summary>
public sealed class RunningApp : IDisposable
{
    public const int SIGINT = 2;
    public const int SIGTERM = 15;

    readonly Process _process;
    readonly object _lock = new();
    readonly StringBuilder _output = new();
    readonly StringBuilder _error = new();
    bool _outputEnded;

    RunningApp(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Append(_output, e.Data, ended: e.Data is null);
        _process.ErrorDataReceived += (_, e) => Append(_error, e.Data, ended: false);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    /// <param name="environment">Variables to set for the game; a null value removes the variable.</param>
    public static RunningApp Start(IEnumerable<string> arguments, IDictionary<string, string?>? environment = null) =>
        new(Process.Start(AppProcess.StartInfo(arguments, environment)) ?? throw new InvalidOperationException("Could not start the game."));

    /// <summary>Waits until a line of the output contains <paramref name="text"/>; fails when the game ended or the time ran out first.</summary>
    public void WaitForOutput(string text, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_lock)
        {
            while (!_output.ToString().Contains(text, StringComparison.Ordinal))
            {
                var left = deadline - DateTime.UtcNow;
                if (_outputEnded || left <= TimeSpan.Zero)
                    throw new TimeoutException($"The game never printed '{text}'{(_outputEnded ? " before it ended" : "")}. Output: {_output} Errors: {_error}");
                Monitor.Wait(_lock, left);
            }
        }
    }

    /// <summary>Sends a Unix signal to the game.</summary>
    public void Signal(int signal)
    {
        if (Kill(_process.Id, signal) != 0) throw new InvalidOperationException($"Could not send signal {signal} (error {Marshal.GetLastPInvokeError()}).");
    }

    /// <summary>
    /// Whether the game ignores <paramref name="signal"/> because it was started ignoring it (as a
    /// non-interactive shell starts background jobs ignoring SIGINT); only Linux tells.
    /// </summary>
    public bool IgnoresSignal(int signal)
    {
        string status = $"/proc/{_process.Id}/status";
        if (!File.Exists(status)) return false;
        string? line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (signal - 1))) != 0;
    }

    public AppProcess.Result WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            lock (_lock) throw new TimeoutException($"The game did not end within {timeout.TotalSeconds:0} s. Output: {_output} Errors: {_error}");
        }
        _process.WaitForExit(); // the output read to its end
        lock (_lock) return new AppProcess.Result(_process.ExitCode, _output.ToString(), _error.ToString());
    }

    void Append(StringBuilder buffer, string? line, bool ended)
    {
        lock (_lock)
        {
            if (line is not null) buffer.Append(line).Append('\n');
            _outputEnded |= ended;
            Monitor.PulseAll(_lock);
        }
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // Ended in the meantime.
        }
        _process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Kill(int pid, int signal);
}
