using System.Runtime.InteropServices;

namespace HotelDesktop;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (a kill, Ctrl+C, a closed terminal or a logout) into a request to
/// quit that the frame loop reads on the main thread, so the game ends as when its window is closed:
/// the quit channel, the save, the closed log, exit code 0. The signal's default ending is cancelled
/// once; a second signal, when the game does not end in time, ends the process the default way.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public QuitSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    /// <summary>Whether a signal asked the game to quit; set from the signal's thread.</summary>
    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = !_requested;
        _requested = true;
    }
}
