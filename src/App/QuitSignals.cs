using System.Runtime.InteropServices;

namespace Roadhaven.App;

/// <summary>
/// Stops the run on SIGTERM, SIGINT, SIGHUP or SIGQUIT instead of ending the process, so the quit hooks save. A second
/// signal while the run is stopping (a long frame, a slow save) ends the process at once. Signals arrive on a thread of
/// the runtime; only the cancellation reaches the main thread.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    // The shell's convention for a process ended by a signal: 128 plus its number.
    private static readonly (PosixSignal Signal, int Number)[] s_signals =
    [
        (PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1), (PosixSignal.SIGQUIT, 3),
    ];

    private readonly CancellationTokenSource _stop = new();
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public QuitSignals() => _registrations = s_signals.Select(s => PosixSignalRegistration.Create(s.Signal, OnSignal)).ToArray();

    /// <summary>Cancelled by the first signal.</summary>
    public CancellationToken Token => _stop.Token;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _stop.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        if (Interlocked.Increment(ref _received) == 1)
        {
            _stop.Cancel();
            return;
        }
        var number = s_signals.First(s => s.Signal == context.Signal).Number;
        try
        {
            Console.Error.WriteLine($"A second signal ({context.Signal}) while stopping: ending at once.");
        }
        catch (IOException)
        {
            // Nowhere to say it; the exit still happens.
        }
        Environment.Exit(128 + number);
    }
}
