namespace Wingcrash.Engine.Tests.UI;

/// <summary>A test that opens a (hidden) window: skipped when no display is available (run it under xvfb-run).</summary>
internal sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "needs a display (run under xvfb-run -a)";
    }
}
