namespace Wingcrash.Tests.Support;

/// <summary>A theory that needs an X display; without one it is skipped with a clear reason (CI runs under xvfb-run).</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = NoDisplayReason;

    /// <summary>Why a window test cannot run here; null when a display is set.</summary>
    internal static string? NoDisplayReason =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "needs an X display with OpenGL 3.3: run the tests under `xvfb-run -a`"
            : null;
}
