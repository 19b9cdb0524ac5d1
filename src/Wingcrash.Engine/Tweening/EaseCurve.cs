namespace Wingcrash.Engine.Tweening;

/// <summary>
/// A keyed curve evaluated with cubic Hermite segments between keys (slopes given per key) and held
/// flat outside the first and last key. Used as a tween's easing and by game data that stores curves.
/// </summary>
public sealed class EaseCurve
{
    private readonly Keyframe[] keys;

    public EaseCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Straight line from (0,0) to (1,1).</summary>
    public static EaseCurve Linear() => new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));

    /// <summary>Flat at both ends: slow start, slow finish.</summary>
    public static EaseCurve EaseInOut() => new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time)
            return last.Value;
        var i = 1;
        while (keys[i].Time < time)
            i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = (2f * t3) - (3f * t2) + 1f;
        var h10 = t3 - (2f * t2) + t;
        var h01 = (-2f * t3) + (3f * t2);
        var h11 = t3 - t2;
        return (h00 * a.Value) + (h10 * span * a.OutTangent) + (h01 * b.Value) + (h11 * span * b.InTangent);
    }
}
