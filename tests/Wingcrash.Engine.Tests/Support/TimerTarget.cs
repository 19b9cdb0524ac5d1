/*
 * Gives timing tests something to call by name or run as a routine, with counters that show what
 * ran.
 */
using System.Collections;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Tests.Support;

/// <summary>Targets for delayed calls and routines.</summary>
public sealed class TimerTarget : Behaviour
{
    public int Fired { get; private set; }

    public int Other { get; private set; }

    public int RoutineSteps { get; private set; }

    public bool RoutineDone { get; private set; }

    private void Fire() => Fired++;

    private void Another() => Other++;

    /// <summary>
    /// Has a parameter so that tests can check that invoking it by name is refused.
    /// </summary>
    private void TakesArgument(int n) => Fired += n;

    public IEnumerator WaitThenFinish(object wait)
    {
        yield return wait;
        RoutineDone = true;
    }

    /// <summary>
    /// Counts before yielding, so the first step needs no earlier wait, and runs until stopped from
    /// outside.
    /// </summary>
    public IEnumerator CountFrames()
    {
        while (true)
        {
            RoutineSteps++;
            yield return null;
        }
    }

    public static string FireName => nameof(Fire);

    public static string AnotherName => nameof(Another);

    public static string TakesArgumentName => nameof(TakesArgument);
}
