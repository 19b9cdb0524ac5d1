using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Rendering.Meshes;

/// <summary>
/// Draws a mesh with a material. Mark scenery that never moves <see cref="IsStatic"/>: the backend
/// merges static renderers into a few large chunks, so a whole city costs a few draw calls.
/// A static renderer's pose and material are read when the chunks are (re)built, not every frame.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh mesh = Primitives.Get(PrimitiveType.Cube);
    private bool isStatic;
    private int boundsTransformVersion = -1;
    private int boundsMeshVersion = -1;
    private Mesh? boundsMesh;
    private RenderBounds bounds;

    public Mesh Mesh
    {
        get => mesh;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            mesh = value;
            StaticChanged();
        }
    }

    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic == value)
                return;
            // Leave or join the merged geometry as if re-enabled; a renderer still being built
            // (or on an inactive object) is not registered yet and joins when it is enabled.
            var registered = enableInEffect;
            if (registered)
                RenderWorld.Of(GameObject.World).Remove(this);
            isStatic = value;
            if (registered)
                RenderWorld.Of(GameObject.World).Add(this);
        }
    }

    public override RenderBounds Bounds
    {
        get
        {
            var t = Transform;
            if (t.Version != boundsTransformVersion || !ReferenceEquals(boundsMesh, mesh) || mesh.Version != boundsMeshVersion)
            {
                bounds = mesh.Bounds.Transform(t.LocalToWorldMatrix);
                boundsTransformVersion = t.Version;
                boundsMesh = mesh;
                boundsMeshVersion = mesh.Version;
            }
            return bounds;
        }
    }

    private protected override void MaterialChanged() => StaticChanged();

    private void StaticChanged()
    {
        if (isStatic && enableInEffect)
            RenderWorld.Of(GameObject.World).MarkStaticChanged();
    }

    /// <summary>Makes an object with a built-in shape and a plain material of <paramref name="color"/>.</summary>
    public static GameObject CreatePrimitive(PrimitiveType type, string name, Color color, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Get(type);
        r.SharedMaterial = new Material(color);
        return go;
    }
}
