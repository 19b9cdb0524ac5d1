namespace Wingcrash.Engine.Scenes;

/// <summary>Progress of a scene load started with <see cref="SceneManager.LoadSceneAsync"/>.</summary>
public sealed class SceneLoadHandle(int buildIndex)
{
    public int BuildIndex { get; } = buildIndex;

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    internal void Complete() => IsDone = true;
}
