using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Scenes;

/// <summary>A resource that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Prefab(string path, Func<GameObject> build)
{
    public string Path { get; } = path;

    internal GameObject BuildTree() => build();

    public override string ToString() => Path;
}
