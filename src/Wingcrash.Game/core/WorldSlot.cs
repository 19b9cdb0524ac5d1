using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Core;

/// <summary>
/// One reference a world keeps for the game (a manager's <c>Instance</c>, a scene lookup) where a static
/// field would otherwise be shared by every world in the process. Reach it through <see cref="Of"/>.
/// </summary>
public sealed class WorldSlot<T> where T : class
{
    public T? Value { get; set; }

    /// <summary>The slot of <paramref name="world"/>.</summary>
    public static WorldSlot<T> Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.State<WorldSlot<T>>();
    }
}
