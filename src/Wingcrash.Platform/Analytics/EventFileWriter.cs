using System.Buffers;
using System.Collections.Concurrent;
using Wingcrash.Engine.Diagnostics;

namespace Wingcrash.Platform.Analytics;

/// <summary>
/// Appends events to a JSON-lines file from its own thread, so the frame never waits on the disk.
/// The queue is bounded: when the disk falls behind, new events are dropped (and counted in the log)
/// instead of growing memory. Every batch is flushed before the writer sleeps, so a kill loses at most
/// the line being written. When the file would pass <see cref="MaxBytes"/> it is rotated to one older
/// file (<c>name.1.jsonl</c>), which replaces the previous older one.
/// </summary>
public sealed class EventFileWriter : IDisposable
{
    public const int DefaultCapacity = 4096;
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private readonly BlockingCollection<AnalyticsEvent> queue;
    private readonly Thread thread;
    private readonly ArrayBufferWriter<byte> line = new(256);
    private FileStream? file;
    private long dropped;
    private bool failedOnce;

    public EventFileWriter(string path, long maxBytes = DefaultMaxBytes, int capacity = DefaultCapacity)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1024);
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = maxBytes;
        queue = new BlockingCollection<AnalyticsEvent>(capacity);
        thread = new Thread(Run) { IsBackground = true, Name = "analytics writer" };
        thread.Start();
    }

    public string Path { get; }

    /// <summary>The older file a rotation moves the full one to.</summary>
    public string OlderPath => System.IO.Path.ChangeExtension(Path, null) + ".1" + System.IO.Path.GetExtension(Path);

    public long MaxBytes { get; }

    /// <summary>Events refused because the queue was full or the writer was closed.</summary>
    public long Dropped => Interlocked.Read(ref dropped);

    /// <summary>Queues one event; returns false (and drops it) when the queue is full or closed. Any thread.</summary>
    public bool Enqueue(AnalyticsEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        try
        {
            if (queue.TryAdd(e))
                return true;
        }
        catch (InvalidOperationException)
        {
            // Closed by Dispose: the game is quitting.
        }
        Interlocked.Increment(ref dropped);
        return false;
    }

    /// <summary>Writes what is queued, closes the file and stops the thread (waits at most <paramref name="timeout"/>).</summary>
    public void Close(TimeSpan timeout)
    {
        if (!queue.IsAddingCompleted)
            queue.CompleteAdding();
        if (!thread.Join(timeout))
            Log.Error($"analytics: the writer did not finish within {timeout.TotalSeconds:0.#} s; unwritten events are lost");
    }

    public void Dispose()
    {
        Close(TimeSpan.FromSeconds(5));
        queue.Dispose();
    }

    private void Run()
    {
        try
        {
            foreach (var e in queue.GetConsumingEnumerable())
            {
                WriteOne(e);
                // Flush once the queue is empty, so a burst is one disk write and a kill leaves whole lines.
                if (queue.Count == 0)
                    file?.Flush();
            }
        }
        finally
        {
            file?.Dispose();
            file = null;
            var lost = Dropped;
            if (lost > 0)
                Log.Error($"analytics: {lost} events were dropped because the writer fell behind");
        }
    }

    private void WriteOne(AnalyticsEvent e)
    {
        line.ResetWrittenCount();
        EventLineFormat.Write(line, e);
        try
        {
            var f = file ??= Open();
            if (f.Length > 0 && f.Length + line.WrittenCount > MaxBytes)
                f = Rotate(f);
            f.Write(line.WrittenSpan);
            failedOnce = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            file = null;
            Interlocked.Increment(ref dropped);
            // One line per failure streak: a full disk must not flood the log.
            if (!failedOnce)
                Log.Error($"analytics: cannot write {Path}: {ex.Message}");
            failedOnce = true;
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        var f = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        f.Seek(0, SeekOrigin.End);
        EndTornLine(f);
        return f;
    }

    // A kill in the middle of a write leaves a last line without its newline; end it so the next
    // event starts a line of its own instead of gluing onto the torn one.
    private static void EndTornLine(FileStream f)
    {
        if (f.Length == 0)
            return;
        f.Seek(-1, SeekOrigin.End);
        var last = f.ReadByte();
        f.Seek(0, SeekOrigin.End);
        if (last != '\n')
            f.WriteByte((byte)'\n');
    }

    private FileStream Rotate(FileStream f)
    {
        f.Dispose();
        file = null;
        File.Move(Path, OlderPath, overwrite: true);
        return file = Open();
    }
}
