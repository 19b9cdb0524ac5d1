using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Core;

/// <summary>
/// The one <typeparamref name="T"/> of the loaded scene: cached, and looked up again (first active
/// one found) whenever the cached one has been destroyed, as after every scene reload.
/// </summary>
public abstract class Singleten<T> : Behaviour where T : Behaviour
{
    public static T? Instance
    {
        get
        {
            // The cache belongs to the current world, so several worlds in one process (tests, tools) never mix.
            var cache = WorldSlot<T>.Of(World.Current);
            if (!cache.Value.IsAlive())
                cache.Value = FindObjectOfType<T>();
            return cache.Value;
        }
    }
}
