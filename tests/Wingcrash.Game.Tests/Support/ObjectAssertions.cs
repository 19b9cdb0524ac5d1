/*
 * Adds a GameObject check that accepts null, so tests can assert on optional screens directly.
 */
using System.Diagnostics.CodeAnalysis;
using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Tests.Support;

internal static class ObjectAssertions
{
    /// <summary>Alive and active in the hierarchy.</summary>
    public static bool IsAliveObject([NotNullWhen(true)] this GameObject? go) => go.IsAlive() && go.ActiveInHierarchy;
}
