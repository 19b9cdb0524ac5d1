using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Cameras;

namespace Wingcrash.Engine.Rendering;

/// <summary>Anything the backend draws for an object. Registered with the world while enabled and active.</summary>
public abstract class Renderer : Behaviour
{
    private Material sharedMaterial = new();
    private bool ownsMaterial;

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            sharedMaterial = value;
            ownsMaterial = false;
            MaterialChanged();
        }
    }

    /// <summary>This renderer's own material: the first read copies a shared one, so edits touch only this renderer.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                sharedMaterial = sharedMaterial.Clone();
                ownsMaterial = true;
                MaterialChanged();
            }
            return sharedMaterial;
        }
        set
        {
            SharedMaterial = value;
            ownsMaterial = true;
        }
    }

    /// <summary>World-space box around what is drawn.</summary>
    public abstract RenderBounds Bounds { get; }

    /// <summary>True while drawn: enabled on an active object.</summary>
    public bool IsVisible => IsActiveAndEnabled;

    /// <summary>True when the renderer's world box touches <paramref name="camera"/>'s view frustum.</summary>
    public bool IsVisibleFrom(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.IsVisible(Bounds);
    }

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.World).Add(this);

    protected internal override void OnDisable() => RenderWorld.Of(GameObject.World).Remove(this);

    private protected virtual void MaterialChanged()
    {
    }
}
