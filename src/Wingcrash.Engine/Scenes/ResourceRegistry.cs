/*
 * Maps case-sensitive paths to prefabs that hold a builder; registering or loading builds no
 * objects, and ReleaseUnused only raises its event, leaving the prefabs registered.
 */
namespace Wingcrash.Engine.Scenes;

/// <summary>Prefabs by path ("MyLevels/Level5", "GameUI/MainMenu").</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Prefab> prefabs = new(StringComparer.Ordinal);

    /// <summary>Raised by <see cref="ReleaseUnused"/>; the desktop backend frees cached textures and meshes.</summary>
    public event Action? UnusedReleased;

    public Prefab Register(string path, Func<Core.GameObject> build)
    {
        var prefab = new Prefab(path, build);
        // The indexer replaces an earlier prefab at the same path without an error; code already
        // holding the old one keeps its old builder.
        prefabs[path] = prefab;
        return prefab;
    }

    public bool Contains(string path) => prefabs.ContainsKey(path);

    public IEnumerable<string> Paths => prefabs.Keys;

    public Prefab Load(string path) =>
        prefabs.TryGetValue(path, out var p) ? p : throw new ResourceNotFoundException($"No resource is registered at path \"{path}\".");

    public void ReleaseUnused() => UnusedReleased?.Invoke();
}
