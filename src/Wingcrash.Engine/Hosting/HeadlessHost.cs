using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;

namespace Wingcrash.Engine.Hosting;

/// <summary>
/// Runs a world without a window at a fixed frame time, with input injected by the caller.
/// Tests and the <c>--headless</c> mode use it; simulated seconds are exact multiples of the frame time.
/// </summary>
public sealed class HeadlessHost(World? world = null, float frameTime = 1f / 30f) : EngineHost(world)
{
    public float FrameTime { get; set; } = frameTime;

    public InputState Input => World.Input;

    public void Frame() => Step(FrameTime);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Step(FrameTime);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of simulated time have passed (rounded to whole frames).</summary>
    public void Advance(float seconds) => Frames((int)MathF.Round(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds or <paramref name="maxSeconds"/> pass; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Presses the pointer at a window position for the next frame.</summary>
    public void PointerPress(Vector2 position)
    {
        Input.SetPointer(position);
        Input.SetPointerHeld(true);
    }

    public void PointerMove(Vector2 position) => Input.SetPointer(position);

    public void PointerRelease() => Input.SetPointerHeld(false);

    /// <summary>Clicks: press for one frame, release on the next.</summary>
    public void Click(Vector2 position)
    {
        PointerPress(position);
        Frame();
        PointerRelease();
        Frame();
    }

    public void KeyPress(Key key) => Input.SetKeyHeld(key, true);

    public void KeyRelease(Key key) => Input.SetKeyHeld(key, false);

    public void TapKey(Key key)
    {
        KeyPress(key);
        Frame();
        KeyRelease(key);
        Frame();
    }
}
