using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Worlds;

internal sealed partial class WorldBuilder
{
    /// <summary>Lawns, sand and water repeat every this many units.</summary>
    private const float GroundTile = 40f;

    private readonly Dictionary<(string Kind, Vector3 Size), Mesh> meshes = [];

    /// <summary>A static renderer in <paramref name="group"/>; scenery never moves, so the backend merges it.</summary>
    public GameObject Scenery(string group, string name, Mesh mesh, Material material, Vector3 position, float yaw = 0f, Vector3? scale = null)
    {
        var go = new GameObject(name, Group(group));
        go.Transform.LocalPosition = position;
        if (yaw != 0f)
            go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f));
        if (scale is { } s)
            go.Transform.LocalScale = s;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.IsStatic = true;
        return go;
    }

    /// <summary>Puts <paramref name="go"/> on <paramref name="layer"/> with a solid box (object-local centre and size).</summary>
    public static BoxCollider Solid(GameObject go, int layer, Vector3 center, Vector3 size)
    {
        go.Layer = layer;
        var box = go.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        return box;
    }

    /// <summary>
    /// A flat ground slab between two corners (y of <paramref name="max"/> is its top), with its collider. The top's
    /// texture repeats every few tens of units unless <paramref name="stretch"/> spans it once (the runway).
    /// </summary>
    public GameObject Ground(string name, Vector3 min, Vector3 max, Material material, int layer = SceneLayers.Terrain, bool stretch = false)
    {
        var size = max - min;
        var topUv = stretch ? Vector2.One : new Vector2(size.X, size.Z) / GroundTile;
        var mesh = Shared(stretch ? "stretched" : "slab", size, () => WorldShapes.Slab(size, topUv, GroundTile));
        var go = Scenery("Ground", name, mesh, material, (min + max) * 0.5f);
        Solid(go, layer, Vector3.Zero, size);
        if (material == WorldPalette.Water)
            MarkWater(go);
        return go;
    }

    /// <summary>
    /// Water is ground the plane cannot land on: tagged as an obstacle, so touching it crashes the plane
    /// (the ground sensor and the crash parts both read the tag) instead of letting it sink in.
    /// </summary>
    public static void MarkWater(GameObject go) => go.Tag = "env";

    /// <summary>
    /// A flat strip (road, taxiway, runway paint) from <paramref name="from"/> to <paramref name="to"/> with its
    /// top at their height; the texture's v runs along it, repeating every <paramref name="tile"/> units (0: once).
    /// No collider: it lies on ground that has one.
    /// </summary>
    public GameObject Strip(string group, string name, Vector3 from, Vector3 to, float width, Material material, float tile, float thickness = 0.1f)
    {
        var d = to - from;
        var length = new Vector2(d.X, d.Z).Length();
        var size = new Vector3(width, thickness, length);
        var mesh = Shared($"strip{tile}", size, () => WorldShapes.Slab(size, new Vector2(1f, tile > 0f ? length / tile : 1f)));
        var mid = (from + to) * 0.5f;
        var yaw = MathF.Atan2(d.X, d.Z) * (180f / MathF.PI);
        return Scenery(group, name, mesh, material, new Vector3(mid.X, from.Y - (thickness * 0.5f), mid.Z), yaw);
    }

    /// <summary>A building with window facades standing at <paramref name="basePoint"/>, with one box collider.</summary>
    public GameObject Building(string name, Vector3 basePoint, Vector3 size, Material facade, float yaw = 0f, string group = "Buildings")
    {
        var mesh = Shared("facade", size, () => WorldShapes.Facade(size, 8f));
        var go = Scenery(group, name, mesh, facade, basePoint, yaw);
        Solid(go, SceneLayers.Obstacle, new Vector3(0f, size.Y * 0.5f, 0f), size);
        return go;
    }

    /// <summary>A plain box standing at <paramref name="basePoint"/>; solid on the obstacle layer unless <paramref name="solid"/> is false.</summary>
    public GameObject Block(string group, string name, Vector3 basePoint, Vector3 size, Material material, float yaw = 0f, bool solid = true)
    {
        var go = Scenery(group, name, Primitives.Get(PrimitiveType.Cube), material, basePoint + new Vector3(0f, size.Y * 0.5f, 0f), yaw, size);
        if (solid)
            Solid(go, SceneLayers.Obstacle, Vector3.Zero, Vector3.One);
        return go;
    }

    /// <summary>
    /// A painted mesh (tree, house, hill, mesa) standing at <paramref name="basePoint"/>. With a
    /// <paramref name="collider"/> (object-local size, resting on the base) it becomes an obstacle.
    /// </summary>
    public GameObject Prop(string group, string name, Mesh mesh, Vector3 basePoint, float yaw = 0f, Vector3? collider = null, float scale = 1f)
    {
        var go = Scenery(group, name, mesh, WorldPalette.Painted, basePoint, yaw, scale == 1f ? null : new Vector3(scale));
        if (collider is { } c)
            Solid(go, SceneLayers.Obstacle, new Vector3(0f, c.Y * 0.5f, 0f), c);
        return go;
    }

    /// <summary>A tree that crashes a low plane: a slim box around trunk and crown.</summary>
    public GameObject Tree(Vector3 basePoint, Mesh kind, float scale, float yaw)
    {
        var go = Prop("Trees", "Tree", kind, basePoint, yaw, new Vector3(4f, 11f, 4f), scale);
        go.Tag = "env";
        return go;
    }

    /// <summary>
    /// A hill, mountain, dune or mesa: a painted mound of <paramref name="radii"/> and <paramref name="height"/>
    /// with boxes kept inside its slopes, so a plane flying into the flank crashes but one skimming above does
    /// not. A <paramref name="steep"/> shape (mesa) fills out to its rim with one box.
    /// </summary>
    public GameObject Mound(string group, string name, Mesh mesh, Vector3 basePoint, Vector2 radii, float height, bool steep = false)
    {
        var go = Scenery(group, name, mesh, WorldPalette.Painted, basePoint);
        if (steep)
        {
            Solid(go, SceneLayers.Obstacle, new Vector3(0f, height * 0.475f, 0f), new Vector3(radii.X * 1.1f, height * 0.95f, radii.Y * 1.1f));
            return go;
        }
        Solid(go, SceneLayers.Obstacle, new Vector3(0f, height * 0.225f, 0f), new Vector3(radii.X * 0.9f, height * 0.45f, radii.Y * 0.9f));
        var top = go.AddComponent<BoxCollider>();
        top.Center = new Vector3(0f, height * 0.65f, 0f);
        top.Size = new Vector3(radii.X * 0.42f, height * 0.4f, radii.Y * 0.42f);
        return go;
    }

    /// <summary>Scatters trees over a rectangle (x/z of min and max), skipping spots <paramref name="keepClear"/> rejects.</summary>
    public void Forest(SeededRandom rnd, Vector2 min, Vector2 max, int count, Mesh[] kinds, Func<Vector2, bool>? keepClear = null,
        float groundY = Airfield.GroundTop)
    {
        for (var i = 0; i < count; i++)
        {
            var p = new Vector2(rnd.Range(min.X, max.X), rnd.Range(min.Y, max.Y));
            if (keepClear?.Invoke(p) == true)
                continue;
            Tree(new Vector3(p.X, groundY, p.Y), rnd.Pick(kinds), rnd.Range(0.8f, 1.5f), rnd.Range(0f, 360f));
        }
    }

    private Mesh Shared(string kind, Vector3 size, Func<Mesh> make)
    {
        if (!meshes.TryGetValue((kind, size), out var mesh))
        {
            mesh = make();
            meshes.Add((kind, size), mesh);
        }
        return mesh;
    }
}
