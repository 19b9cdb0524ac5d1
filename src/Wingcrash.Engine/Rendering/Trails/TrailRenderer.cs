using System.Numerics;

namespace Wingcrash.Engine.Rendering.Trails;

/// <summary>
/// A ribbon behind a moving object: positions recorded each frame (after LateUpdate) fade out after
/// <see cref="Time"/> seconds; width and colour run from the head (start) to the oldest point (end).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    public const int Capacity = 256;
    private readonly TrailPoint[] points = new TrailPoint[Capacity];
    private int first;
    private int count;

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; }

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 1f;

    public bool Emitting { get; set; } = true;

    /// <summary>A new point is recorded once the object has moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Scaled time of the latest recording; ages are measured from it.</summary>
    public float Now { get; private set; }

    public int PointCount => count;

    /// <summary>Point <paramref name="index"/>, oldest first.</summary>
    public TrailPoint GetPoint(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
        return points[(first + index) % Capacity];
    }

    /// <summary>Width at a point of the given age: StartWidth when new, EndWidth when it expires.</summary>
    public float WidthAtAge(float age) => StartWidth + ((EndWidth - StartWidth) * Math.Clamp(age / MathF.Max(Time, 1e-4f), 0f, 1f));

    public Color ColorAtAge(float age) => Color.Lerp(StartColor, EndColor, age / MathF.Max(Time, 1e-4f));

    public void Clear()
    {
        first = 0;
        count = 0;
    }

    public override RenderBounds Bounds
    {
        get
        {
            var b = new RenderBounds(Transform.Position, Vector3.Zero);
            for (var i = 0; i < count; i++)
                b = b.Encapsulate(points[(first + i) % Capacity].Position);
            return b.Expand(MathF.Max(StartWidth, EndWidth));
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    internal void Record(float now)
    {
        Now = now;
        while (count > 0 && now - points[first].Time >= Time)
        {
            first = (first + 1) % Capacity;
            count--;
        }
        if (!Emitting)
            return;
        var p = Transform.Position;
        if (count > 0 && Vector3.DistanceSquared(points[(first + count - 1) % Capacity].Position, p) < MinVertexDistance * MinVertexDistance)
            return;
        if (count == Capacity)
        {
            first = (first + 1) % Capacity;
            count--;
        }
        points[(first + count) % Capacity] = new TrailPoint(p, now);
        count++;
    }
}
