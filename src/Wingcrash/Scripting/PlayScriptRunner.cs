using System.Numerics;
using Wingcrash.Cli;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;

namespace Wingcrash.Scripting;

/// <summary>
/// Plays a script into a world's input, one frame at a time: the host calls <see cref="BeforeFrame"/>
/// with the coming frame's length before each step. Steps without duration (press, release,
/// screenshot, dump) run back to back in one frame. Element names are looked up when their step
/// starts, so elements created by earlier steps are found; an outcome step decides the level being
/// flown. A missing element stops the script with a
/// <see cref="PlayScriptException"/> naming the line, and so does a dump that cannot be written.
/// Both hosts feed it through <see cref="Advance"/>, so a failed step ends either run the same way.
/// </summary>
internal sealed class PlayScriptRunner(PlayScript script, World world)
{
    private int index;
    private int frame;
    // Double: a float sum of 1/30 s frames stops growing after a few days and a long wait would never end.
    private double elapsed;
    private bool landed;
    private Vector2 from;
    private Vector2 to;

    /// <summary>Saves a screenshot to a path; null (headless) logs that it is skipped.</summary>
    public Action<string>? Screenshot { get; set; }

    /// <summary>Writes a state dump to a path and returns null, or why it could not; null logs that it is skipped.</summary>
    public Func<string, string?>? Dump { get; set; }

    public Action<string> Log { get; set; } = Engine.Diagnostics.Log.Info;

    public bool Finished => index >= script.Steps.Count;

    /// <summary>Where the current step stands in the script ("walk.play:12"), for messages about it.</summary>
    public string Place => $"{script.Source}:{(Finished ? script.Steps.Count > 0 ? script.Steps[^1].Line : 0 : script.Steps[index].Line)}";

    /// <summary>
    /// Feeds the coming frame; false when a step failed, after saying so on stderr as <c>file:line: reason</c>.
    /// The host then ends the run normally with <see cref="ExitCode.Failed"/>.
    /// </summary>
    public bool Advance(float dt)
    {
        try
        {
            BeforeFrame(dt);
            return true;
        }
        catch (PlayScriptException e)
        {
            Report(e);
            return false;
        }
    }

    /// <summary>How a failed step is told, in both hosts.</summary>
    public static void Report(PlayScriptException e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Say.Problem(e.Message);
    }

    public void BeforeFrame(float dt)
    {
        while (!Finished)
        {
            var step = script.Steps[index];
            if (!Run(step, dt))
                return;
            index++;
            frame = 0;
            elapsed = 0f;
            landed = false;
        }
    }

    /// <summary>Advances one step by a frame; true when it is done and the next may start at once.</summary>
    private bool Run(PlayStep step, float dt)
    {
        var input = world.Input;
        switch (step.Kind)
        {
            case PlayStepKind.Wait:
                if (frame++ > 0)
                    elapsed += dt;
                return elapsed >= step.Seconds - 1e-4;
            case PlayStepKind.Press:
                input.SetKeyHeld(step.Key, true);
                return true;
            case PlayStepKind.Release:
                input.SetKeyHeld(step.Key, false);
                return true;
            case PlayStepKind.Tap:
                input.SetKeyHeld(step.Key, frame == 0);
                return frame++ > 0;
            case PlayStepKind.Click:
                return Press(step, step.From, step.From, 0f, 0f, dt);
            case PlayStepKind.Hold:
                return Press(step, step.From, step.From, step.Seconds, 0f, dt);
            case PlayStepKind.Drag:
                return Press(step, step.From, step.To, step.Seconds, step.HoldSeconds, dt);
            case PlayStepKind.Move:
                return Glide(step, dt);
            case PlayStepKind.Wheel:
                input.AddScroll(step.Notches);
                return true;
            case PlayStepKind.Look:
                return Press(step, step.From, step.To, step.Seconds, 0f, dt, secondary: true);
            case PlayStepKind.Screenshot:
                if (Screenshot is null)
                    Log($"play: screenshot {step.Path} skipped (no window)");
                else
                    Screenshot(step.Path);
                return true;
            case PlayStepKind.Outcome:
                PlayOutcome.Decide(world, step.Won, what => PlayScriptException.At(script.Source, step.Line, what));
                return true;
            default:
                if (Dump is null)
                    Log($"play: dump {step.Path} skipped (no state dump here)");
                else if (Dump(step.Path) is { } problem)
                    throw PlayScriptException.At(script.Source, step.Line, $"could not write the state dump {ScriptText.Shown(step.Path)}: {problem}");
                return true;
        }
    }

    /// <summary>Press at one point (with the right mouse button if <paramref name="secondary"/>), glide to another over the seconds, stay there for the hold, then release on the following frame.</summary>
    private bool Press(PlayStep step, PlayPoint start, PlayPoint end, float seconds, float hold, float dt, bool secondary = false)
    {
        var input = world.Input;
        if (frame == 0)
        {
            from = Resolve(step, start);
            to = Resolve(step, end);
            input.SetPointer(from);
            if (secondary)
                input.SetSecondaryHeld(true);
            else
                input.SetPointerHeld(true);
            frame++;
            return false;
        }
        if (!landed)
        {
            elapsed += dt;
            var t = seconds <= 0f ? 1f : (float)Math.Clamp(elapsed / seconds, 0.0, 1.0);
            input.SetPointer(Vector2.Lerp(from, to, t));
            // The frame that reaches the end point still holds, so the UI sees the last move as a drag.
            landed = elapsed >= seconds + hold - 1e-4f;
            return false;
        }
        if (secondary ? input.SecondaryHeld : input.PointerHeld)
        {
            input.SetPointerHeld(false);
            input.SetSecondaryHeld(false);
            return false;
        }
        return true;
    }

    /// <summary>The pointer from one point to another over the seconds with no button held (mouse flight steers by it).</summary>
    private bool Glide(PlayStep step, float dt)
    {
        if (frame++ == 0)
        {
            from = Resolve(step, step.From);
            to = Resolve(step, step.To);
            world.Input.SetPointer(from);
            return false;
        }
        elapsed += dt;
        var t = step.Seconds <= 0f ? 1f : (float)Math.Clamp(elapsed / step.Seconds, 0.0, 1.0);
        world.Input.SetPointer(Vector2.Lerp(from, to, t));
        return t >= 1f;
    }

    private Vector2 Resolve(PlayStep step, PlayPoint point)
    {
        if (point.Element is null)
            return point.Pixels;
        var go = world.Find(point.Element)
            ?? throw PlayScriptException.At(script.Source, step.Line, $"no active object named '{ScriptText.Shown(point.Element)}'");
        var rect = go.GetComponent<RectTransform>()
            ?? throw PlayScriptException.At(script.Source, step.Line, $"'{ScriptText.Shown(point.Element)}' is not a UI element");
        return rect.WindowCenter(world.Device.ScreenHeight);
    }
}
