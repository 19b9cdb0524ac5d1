using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Scenes;

/// <summary>
/// Scenes by build index. A load requested during a frame happens at its end: every object not
/// marked to survive is destroyed, then the new scene is built and woken; Start follows before the next Update.
/// </summary>
public sealed class SceneRegistry(World world)
{
    private readonly Dictionary<int, SceneDefinition> scenes = [];
    private int? requested;

    public int ActiveBuildIndex { get; private set; } = -1;

    public string ActiveName { get; private set; } = "";

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<int>? Loaded;

    public void Register(SceneDefinition scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scenes[scene.BuildIndex] = scene;
    }

    public int Count => scenes.Count;

    public bool IsLoadPending => requested.HasValue;

    public void LoadScene(int buildIndex)
    {
        if (!scenes.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene is registered with build index {buildIndex}.");
        requested = buildIndex;
    }

    /// <summary>Loads now, outside a frame (hosts use it for the first scene).</summary>
    public void LoadImmediately(int buildIndex)
    {
        LoadScene(buildIndex);
        PerformPendingLoad();
    }

    internal void PerformPendingLoad()
    {
        if (requested is not { } index)
            return;
        requested = null;
        Load(index);
    }

    // Apart from the per-frame check above, so its closure is only made when a load happens.
    private void Load(int index)
    {
        world.UnloadSceneObjects();
        var scene = scenes[index];
        ActiveBuildIndex = index;
        ActiveName = scene.Name;
        world.Build(() =>
        {
            scene.Build();
            return 0;
        });
        Loaded?.Invoke(index);
    }
}
