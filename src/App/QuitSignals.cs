using System.Runtime.InteropServices;

namespace Coilclash.App;

/// <summary>
/// Turns SIGTERM and SIGINT (Ctrl+C) into the same clean quit as closing the window: the frame
/// loop notices <see cref="Token"/> at the next frame boundary, on the main thread, and the
/// normal shutdown saves. A second signal while the first is still being served ends the process
/// at once, for a game that no longer responds.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly CancellationTokenSource _quit = new();
    readonly List<PosixSignalRegistration> _registrations = [];
    readonly Logger _log;

    QuitSignals(Logger log) => _log = log;

    /// <summary>Cancelled when a quit signal came.</summary>
    public CancellationToken Token => _quit.Token;

    /// <summary>Starts listening; where the platform has no such signals, the token is simply never cancelled.</summary>
    public static QuitSignals Listen(Logger log)
    {
        var signals = new QuitSignals(log);
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT])
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // Nothing to listen to here; the default handling stays.
            }
        }
        return signals;
    }

    void Handle(PosixSignalContext context)
    {
        if (_quit.IsCancellationRequested)
        {
            context.Cancel = false; // the default action: the process ends now
            return;
        }
        context.Cancel = true;
        _log.Info($"{context.Signal} received: the game saves and quits.");
        _quit.Cancel();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _quit.Dispose();
    }
}
