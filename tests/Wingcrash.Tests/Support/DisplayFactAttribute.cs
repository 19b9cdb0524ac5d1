namespace Wingcrash.Tests.Support;

/// <summary>A fact that needs an X display, skipped without one like <see cref="DisplayTheoryAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = DisplayTheoryAttribute.NoDisplayReason;
}
