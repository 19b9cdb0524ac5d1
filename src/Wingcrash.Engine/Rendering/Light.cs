using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Rendering;

/// <summary>A light the backend's shader uses: the first enabled directional light is the sun; point lights add glow nearby.</summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in world units.</summary>
    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.World).Add(this);

    protected internal override void OnDisable() => RenderWorld.Of(GameObject.World).Remove(this);
}
