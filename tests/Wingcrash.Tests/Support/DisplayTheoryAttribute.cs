namespace Wingcrash.Tests.Support;

/// <summary>A theory that needs an X display; without one it is skipped with a clear reason (CI runs under xvfb-run).</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs an X display with OpenGL 3.3: run the tests under `xvfb-run -a`";
    }
}
