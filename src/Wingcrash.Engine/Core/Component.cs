namespace Wingcrash.Engine.Core;

/// <summary>A part of a <see cref="Core.GameObject"/>. Plain components have no per-frame hooks; see <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    internal bool awoken;

    internal GameObject? GameObjectIfAttached => gameObject;

    internal void Attach(GameObject owner) => gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>First component of type <typeparamref name="T"/> on an active object, in hierarchy order.</summary>
    public static T? FindObjectOfType<T>() where T : class => World.Current.FindObjectOfType<T>();

    public static T[] FindObjectsOfType<T>() where T : class => World.Current.FindObjectsOfType<T>();

    /// <summary>Engine-internal: the object's activity changed or the component was added to an active object.</summary>
    internal virtual void OnActivated() => awoken = true;

    internal virtual void OnDeactivated()
    {
    }

    internal virtual void OnDestroyed()
    {
    }
}
