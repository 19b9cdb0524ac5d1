using System.Diagnostics.CodeAnalysis;

namespace Wingcrash.Engine.Core;

/// <summary>Liveness test that replaces a null check: false for null and for destroyed objects.</summary>
public static class EngineObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is not null && !target.destroyed;
}
