namespace Wingcrash.Engine.Core;

/// <summary>
/// A node of the scene: a name, a tag, a layer, a transform and components. Created active under
/// the current world's scene. Objects created while a prefab or scene is being built wake together
/// when the build ends.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    public const string Untagged = "Untagged";
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;
    internal bool survivesSceneLoad;
    internal bool born;

    public GameObject(string name = "GameObject")
        : this(name, World.Current)
    {
    }

    internal GameObject(string name, World world)
    {
        Name = name;
        World = world;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        ActiveInHierarchy = true;
        born = !world.IsBuilding;
        if (!born)
            world.NoteUnborn(this);
        Transform.awoken = true;
        world.AddRoot(this);
    }

    public GameObject(string name, Transform? parent)
        : this(name)
    {
        if (parent is not null)
            Transform.SetParent(parent, false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and camera layer, 0..31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            if (layer == value)
                return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes, so physics can refresh its filters.</summary>
    internal event Action<GameObject>? LayerChanged;

    public Transform Transform { get; }

    /// <summary>The prefab this object was built from, so it can be copied; null for objects made directly.</summary>
    public Scenes.Prefab? SourcePrefab { get; internal set; }

    public World World { get; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public ListView<Component> Components => new(components);

    public override string ToString() => $"{Name} (GameObject)";

    /// <summary>Finds an object by name, or by a slash-separated path from a root ("Canvas/Play").</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);
}
