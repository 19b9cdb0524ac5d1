using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Mathematics;

namespace Wingcrash.Game.Core;

/// <summary>
/// Slow motion that recovers by itself: each real second the time scale climbs by
/// 1 / <see cref="slowDownLength"/> back to 1. Any time scale below 1 climbs with it, so only the
/// splash scene carries this component (on its camera): in the game scene it would undo the pause
/// screen and the ad pop-ups, which hold the time scale at 0.
/// </summary>
public sealed class TimeManager : Singleten<TimeManager>
{
    private const float NormalFixedStep = 0.02f;
    public float slowDownFactor = 0.05f;
    public float slowDownLength = 2f;

    protected override void Start()
    {
        var time = World.Current.Time;
        time.TimeScale = 1f;
        time.FixedDeltaTime = NormalFixedStep;
    }

    public void SLowDown()
    {
        Log.Info("SlowDown called");
        var time = World.Current.Time;
        time.TimeScale = slowDownFactor;
        time.FixedDeltaTime = time.TimeScale * NormalFixedStep;
    }

    protected override void Update()
    {
        var time = World.Current.Time;
        var u = time.UnscaledDeltaTime;
        var scale = time.TimeScale + (u / slowDownLength);
        var step = time.FixedDeltaTime + (u * 0.01f / slowDownLength);
        time.TimeScale = MathUtil.Clamp01(scale);
        // A zero step would stall physics; keep a floor far below any step the game uses.
        time.FixedDeltaTime = Math.Clamp(step, 0.0005f, NormalFixedStep);
    }
}
