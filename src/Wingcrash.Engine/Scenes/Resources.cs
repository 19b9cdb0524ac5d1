using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Scenes;

/// <summary>Resource lookup for game code, on the current world.</summary>
public static class Resources
{
    /// <summary>The prefab at <paramref name="path"/>; an unknown path throws <see cref="ResourceNotFoundException"/> naming it.</summary>
    public static Prefab Load(string path) => World.Current.Resources.Load(path);

    public static void UnloadUnusedAssets() => World.Current.Resources.ReleaseUnused();
}
