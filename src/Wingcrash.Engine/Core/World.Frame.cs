using System.Runtime.ExceptionServices;

namespace Wingcrash.Engine.Core;

public sealed partial class World
{
    /// <summary>
    /// One frame: input, main-thread queue, fixed steps (FixedUpdate, physics, contacts), Update,
    /// delayed calls and routines, LateUpdate (then tweens and the camera brain), end of frame
    /// (destroys, scene load). Drawing is the host's business after this returns.
    /// </summary>
    public void Step(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        var previous = current;
        current = this;
        try
        {
            Time.BeginFrame(seconds);
            Input.BeginFrame();
            MainThread.Drain(mainThreadError);
            foreach (var s in Systems())
                s.BeginFrame();
            RunPendingStarts();
            while (Time.TryBeginFixedStep())
            {
                try
                {
                    fixedUpdates.Run();
                    foreach (var s in Systems())
                        s.FixedStep(Time.FixedDeltaTime);
                }
                finally
                {
                    Time.InFixedStep = false;
                }
                RunPendingStarts();
            }
            RunPendingStarts();
            updates.Run();
            Invokes.RunDue(Time.ScaledTime, hookError);
            Routines.Run(Time, hookError);
            foreach (var s in Systems())
                s.AfterUpdate();
            lateUpdates.Run();
            foreach (var s in Systems())
                s.LateUpdate();
            FlushDestroys();
            Scenes.PerformPendingLoad();
            foreach (var s in Systems())
                s.EndOfFrame();
            Store.Flush();
            FrameEnded?.Invoke();
            Time.EndFrame();
        }
        finally
        {
            current = previous ?? this;
        }
    }

    /// <summary>Raised at the very end of each frame (the store flushes here).</summary>
    public event Action? FrameEnded;

    /// <summary>Tells every enabled behaviour that the window gained or lost focus.</summary>
    public void SetFocus(bool focused)
    {
        if (Application.IsFocused == focused)
            return;
        Application.IsFocused = focused;
        if (!focused)
            Input.ReleaseAll();
        Broadcast(b => b.OnApplicationFocus(focused));
    }

    /// <summary>Tells every enabled behaviour that the application is quitting.</summary>
    public void NotifyQuit() => Broadcast(static b => b.OnApplicationQuit());

    private void Broadcast(Action<Behaviour> call)
    {
        var previous = current;
        current = this;
        try
        {
            foreach (var b in FindObjectsOfType<Behaviour>())
            {
                if (!b.IsActiveAndEnabled)
                    continue;
                try
                {
                    call(b);
                }
                catch (Exception e) when (ReportException(e, b))
                {
                }
            }
        }
        finally
        {
            current = previous ?? this;
        }
    }

    private void RethrowOrLog(object source, Exception e)
    {
        if (!ReportException(e, source))
            ExceptionDispatchInfo.Capture(e).Throw();
    }
}
