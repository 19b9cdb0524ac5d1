using System.Collections;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Timing;

/// <summary>
/// A frame routine started by a behaviour. It yields <c>null</c> (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, a nested
/// <see cref="IEnumerator"/> (run inline) or another <see cref="Coroutine"/> (waited for).
/// It ends when its owner is deactivated or destroyed.
/// </summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? wait;
    private double resumeAt;
    private int yieldFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
        stack.Push(routine);
    }

    internal Behaviour Owner { get; }

    internal IEnumerator Routine { get; }

    public bool IsDone { get; private set; }

    internal void Stop() => IsDone = true;

    internal bool IsReady(TimeState time) => wait switch
    {
        null => time.FramesBegun > yieldFrame,
        WaitForSeconds => time.FramesBegun > yieldFrame && time.ScaledTime + 1e-9 >= resumeAt,
        WaitForSecondsRealtime => time.FramesBegun > yieldFrame && time.UnscaledTime + 1e-9 >= resumeAt,
        WaitUntil w => w.Condition(),
        WaitWhile w => !w.Condition(),
        Coroutine c => c.IsDone,
        _ => true,
    };

    /// <summary>Runs until the next suspension or the end.</summary>
    internal void Advance(TimeState time)
    {
        while (!IsDone)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                if (stack.Count == 0)
                    IsDone = true;
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            wait = yielded;
            yieldFrame = time.FramesBegun;
            resumeAt = yielded switch
            {
                WaitForSeconds s => time.ScaledTime + s.Seconds,
                WaitForSecondsRealtime r => time.UnscaledTime + r.Seconds,
                _ => 0,
            };
            // Conditions already met do not cost a frame, as with most engines.
            if (yielded is WaitUntil or WaitWhile && IsReady(time))
                continue;
            return;
        }
    }
}
