using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Tweening;

/// <summary>
/// One running value change: a vector (position, scale, any getter/setter pair, on a subset of axes) or
/// a float driving a callback. Configure with the fluent setters right after creating it; it starts
/// counting on the next frame, in scaled time unless <see cref="SetUnscaled"/>. A tween whose owner
/// dies is cancelled without its completion callback. Main thread only.
/// </summary>
public sealed class Tween
{
    // Frame times summed in single precision drift by microseconds; a tween that is this close to a
    // boundary has reached it, so a 4 s tween ends on the frame at 4 s, not one frame later.
    private const float Slack = 1e-4f;
    private readonly Func<Vector3>? getVector;
    private readonly Action<Vector3>? setVector;
    private readonly Action<float>? setFloat;
    private readonly Axes axes;
    private readonly EngineObject? owner;
    private readonly World world;
    private Vector3 fromVector;
    private Vector3 toVector;
    private float fromFloat;
    private float toFloat;
    private bool started;
    private float delayLeft;
    private float elapsed;
    private int legsDone;
    private Action? onComplete;
    internal bool scheduled;

    internal Tween(World world, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, Axes axes, EngineObject? owner)
    {
        this.world = world;
        getVector = get;
        setVector = set;
        toVector = to;
        this.axes = axes;
        this.owner = owner;
        Duration = duration;
    }

    internal Tween(World world, float from, float to, float duration, Action<float> set, EngineObject? owner)
    {
        this.world = world;
        fromFloat = from;
        toFloat = to;
        setFloat = set;
        this.owner = owner;
        Duration = duration;
    }

    public float Duration { get; private set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; }

    public EaseCurve? Curve { get; private set; }

    /// <summary>Number of legs to play; -1 loops forever. A ping-pong there and back is 2.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool Unscaled { get; private set; }

    public TweenState State { get; private set; } = TweenState.Idle;

    public bool IsPlaying => State == TweenState.Playing;

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        delayLeft = Delay;
        return this;
    }

    public Tween SetDuration(float seconds)
    {
        Duration = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        Curve = null;
        return this;
    }

    public Tween SetEase(EaseCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        Curve = curve;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (loops == 0 || loops < -1)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Use a positive count or -1 for endless.");
        Loops = loops;
        LoopType = type;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Adds a completion callback (runs once, after the last loop).</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Changes the end value; a playing tween heads for it from its captured start.</summary>
    public Tween ChangeEndValue(Vector3 to)
    {
        toVector = to;
        return this;
    }

    public Tween ChangeEndValue(float to)
    {
        toFloat = to;
        return this;
    }

    /// <summary>Starts (or restarts from the live value) on the next frame.</summary>
    public Tween Play()
    {
        started = false;
        elapsed = 0f;
        legsDone = 0;
        delayLeft = Delay;
        State = TweenState.Playing;
        if (!scheduled)
            TweenSystem.For(world).Schedule(this);
        return this;
    }

    /// <summary>Stops where it is; the completion callback does not run.</summary>
    public void Cancel()
    {
        if (State is TweenState.Playing or TweenState.Idle)
            State = TweenState.Cancelled;
    }

    internal EngineObject? Owner => owner;

    internal bool OwnerAlive => owner is null || owner.IsAlive();

    /// <summary>Advances by the frame's time; returns true when the tween is finished and can be dropped.</summary>
    internal bool Advance(float scaledDt, float unscaledDt)
    {
        if (State != TweenState.Playing)
            return true;
        if (!OwnerAlive)
        {
            State = TweenState.Cancelled;
            return true;
        }
        var dt = Unscaled ? unscaledDt : scaledDt;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > Slack)
                return false;
            dt = MathF.Max(0f, -delayLeft);
            delayLeft = 0f;
        }
        if (!started)
        {
            started = true;
            if (getVector is not null)
                fromVector = getVector();
        }
        elapsed += dt;
        if (Duration <= 0f)
            return Finish();
        while (elapsed >= Duration - Slack)
        {
            if (Loops != -1 && legsDone + 1 >= Loops)
                return Finish();
            elapsed = MathF.Max(0f, elapsed - Duration);
            legsDone++;
        }
        Apply(elapsed / Duration, Reversed(legsDone));
        return false;
    }

    private bool Reversed(int leg) => LoopType == LoopType.PingPong && (leg & 1) == 1;

    private bool Finish()
    {
        Apply(1f, Reversed(legsDone));
        State = TweenState.Completed;
        onComplete?.Invoke();
        return true;
    }

    private void Apply(float progress, bool reversed)
    {
        var t = reversed ? 1f - progress : progress;
        var eased = Curve?.Evaluate(t) ?? EaseFunctions.Evaluate(Ease, t);
        if (setFloat is not null)
        {
            setFloat(fromFloat + ((toFloat - fromFloat) * eased));
            return;
        }
        var target = Vector3.Lerp(fromVector, toVector, eased);
        if (axes != Axes.All)
        {
            var live = getVector!();
            target = new Vector3(
                (axes & Axes.X) != 0 ? target.X : live.X,
                (axes & Axes.Y) != 0 ? target.Y : live.Y,
                (axes & Axes.Z) != 0 ? target.Z : live.Z);
        }
        setVector!(target);
    }
}
