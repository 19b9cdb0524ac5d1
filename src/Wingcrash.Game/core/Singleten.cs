using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Core;

/// <summary>
/// The one <typeparamref name="T"/> of the loaded scene: cached, and looked up again (first active
/// one found) whenever the cached one has been destroyed, as after every scene reload.
/// </summary>
public abstract class Singleten<T> : Behaviour where T : Behaviour
{
    private static T? instance;

    public static T? Instance
    {
        get
        {
            // One process may hold several worlds (tests, tools): a cached one only counts in its own.
            if (instance.IsAlive() && instance.GameObject.World == World.Current)
                return instance;
            instance = FindObjectOfType<T>();
            return instance;
        }
    }
}
