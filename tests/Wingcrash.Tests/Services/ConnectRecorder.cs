/*
 * Listens to the socket events the runtime raises in this process and keeps one entry for each
 * ConnectStart, so a test can compare the count before and after a run.
 */
using System.Diagnostics.Tracing;

namespace Wingcrash.Tests.Services;

/// <summary>Records the address of every socket connect this process starts, from the runtime's socket events.</summary>
internal sealed class ConnectRecorder : EventListener
{
    private readonly Lock gate = new();
    private readonly List<string> addresses = [];

    public IReadOnlyList<string> Addresses
    {
        get
        {
            // Returns a copy taken under the lock, because connects on other threads may add
            // entries meanwhile.
            lock (gate)
                return [.. addresses];
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "System.Net.Sockets")
            EnableEvents(eventSource, EventLevel.Informational);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName != "ConnectStart")
            return;
        lock (gate)
            addresses.Add(eventData.Payload is [var a, ..] ? a?.ToString() ?? "" : "");
    }
}
