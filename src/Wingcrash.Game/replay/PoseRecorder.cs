using System.Numerics;

namespace Wingcrash.Game.Replay;

/// <summary>
/// The last few seconds of a few moving things (tracks), kept in a fixed ring of samples: recording overwrites the
/// oldest sample and never allocates. Reading interpolates between the two samples around a time.
/// </summary>
public sealed class PoseRecorder
{
    private readonly float[] times;
    private readonly TrackPose[] poses;
    private int head;

    public PoseRecorder(int capacity, int tracks)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(tracks, 1);
        Capacity = capacity;
        Tracks = tracks;
        times = new float[capacity];
        poses = new TrackPose[capacity * tracks];
    }

    public int Capacity { get; }

    public int Tracks { get; }

    /// <summary>Samples held, up to <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    public float OldestTime => Count == 0 ? 0f : times[Slot(0)];

    public float NewestTime => Count == 0 ? 0f : times[Slot(Count - 1)];

    public void Clear()
    {
        head = 0;
        Count = 0;
    }

    /// <summary>Starts a sample at <paramref name="time"/> (later than the last); fill its tracks with <see cref="Set"/>.</summary>
    public void Begin(float time)
    {
        times[head] = time;
        for (var t = 0; t < Tracks; t++)
            poses[(head * Tracks) + t] = default;
        head = (head + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
    }

    /// <summary>Track <paramref name="track"/> of the sample begun last.</summary>
    public void Set(int track, Vector3 position, Quaternion rotation, bool shown)
    {
        var newest = (head + Capacity - 1) % Capacity;
        poses[(newest * Tracks) + track] = new TrackPose(position, rotation, shown);
    }

    /// <summary>Track <paramref name="track"/> of sample <paramref name="index"/> (0 the oldest).</summary>
    public TrackPose At(int index, int track) => poses[(Slot(index) * Tracks) + track];

    public float TimeAt(int index) => times[Slot(index)];

    /// <summary>
    /// Track <paramref name="track"/> at <paramref name="time"/>, between the samples around it (held at the ends).
    /// Shown only where both samples show it, so a thing that appears or vanishes never slides in from afar.
    /// </summary>
    public TrackPose Sample(float time, int track)
    {
        if (Count == 0)
            return default;
        if (time <= OldestTime)
            return At(0, track);
        if (time >= NewestTime)
            return At(Count - 1, track);
        // The last sample at or before the time.
        int lo = 0, hi = Count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (TimeAt(mid) <= time)
                lo = mid;
            else
                hi = mid;
        }
        var a = At(lo, track);
        var b = At(hi, track);
        var t = (time - TimeAt(lo)) / MathF.Max(TimeAt(hi) - TimeAt(lo), 1e-6f);
        return new TrackPose(Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t), a.Shown && b.Shown);
    }

    private int Slot(int index) => (head - Count + index + Capacity) % Capacity;
}
