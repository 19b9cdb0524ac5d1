using System.Runtime.InteropServices;

namespace Wingcrash.Engine.Hosting;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (a logout, Ctrl+C, the system shutting down) into a normal quit: the
/// signal only raises <see cref="Requested"/>, and the host's frame loop ends the run the usual way, so the
/// quit notices run and the settings are saved. A second signal while the first is pending is left to the
/// system's default, so a stuck game can still be stopped. Signals arrive on a thread of their own.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile string? _signal;

    public QuitSignals()
    {
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP])
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no SIGHUP; the others are still caught.
            }
        }
    }

    /// <summary>True once a quit signal has arrived.</summary>
    public bool Requested => _signal is not null;

    /// <summary>The name of the signal that asked to quit ("SIGTERM"), or null.</summary>
    public string? SignalName => _signal;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }

        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_signal is not null)
        {
            return;
        }

        _signal = context.Signal.ToString();
        context.Cancel = true;
    }
}
