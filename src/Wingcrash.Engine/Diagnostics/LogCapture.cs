namespace Wingcrash.Engine.Diagnostics;

/// <summary>
/// The lines logged in one flow while the capture is alive; made by <see cref="Log.Capture"/>.
/// Lines are as logged (error lines keep their mark), without timestamps.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly Lock _gate = new();
    private readonly List<string> _lines = [];
    private readonly Action<LogCapture> _release;
    private bool _disposed;

    internal LogCapture(LogCapture? outer, Action<LogCapture> release)
    {
        Outer = outer;
        _release = release;
    }

    internal LogCapture? Outer { get; }

    /// <summary>A copy of the lines recorded so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return [.. _lines];
            }
        }
    }

    /// <summary>Stops recording; <see cref="Lines"/> stays readable.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
        }

        _release(this);
    }

    internal void Add(string line)
    {
        lock (_gate)
        {
            // Tasks started inside the capture may outlive it; they must not keep adding.
            if (!_disposed)
            {
                _lines.Add(line);
            }
        }
    }
}
