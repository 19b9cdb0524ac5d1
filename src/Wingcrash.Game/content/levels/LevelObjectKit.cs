/*
 * Supplies the shared materials and the small factory methods from which level prefabs assemble
 * their objects. A prefab usually calls Root for the world pose, then hangs blocks, shapes and
 * effects under it in local coordinates, and adds one collider with Box. Blocks and shapes get no
 * collider from this code, so what can be hit is decided by Box alone. Materials are static and
 * handed out as they are, not built per object.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Engine.Rendering.Particles;

namespace Wingcrash.Game.Content.Levels;

/// <summary>Materials and small builders the level objects share (rings, zones, targets, hurdles).</summary>
internal static class LevelObjectKit
{
    public static readonly Material RingLit = Glow("checkpoint ring", 0xFFC93C, 0xFFB000);
    public static readonly Material RingPassed = Glow("checkpoint ring passed", 0xE9FFF0, 0x7CFFA8);
    public static readonly Material FinishGlow = Glow("finish zone", 0x6CFF8A, 0x38E070);
    public static readonly Material TargetRed = Glow("target band", 0xFF4D5E, 0xB0202E);
    public static readonly Material Laser = Glow("tripwire laser", 0xFF3B3B, 0xFF2020);
    public static readonly Material StripeRed = new(Color.FromHex(0xE5392F)) { Name = "hurdle red" };
    public static readonly Material StripeWhite = new(Color.FromHex(0xF4F1EA)) { Name = "hurdle white" };
    public static readonly Material Concrete = new(Color.FromHex(0xB9B4AA)) { Name = "target concrete" };
    public static readonly Material Steel = new(Color.FromHex(0x8E99A6)) { Name = "target steel" };
    public static readonly Material BridgeRed = new(Color.FromHex(0xC8442E)) { Name = "bridge red" };
    public static readonly Material BridgeDeck = new(Color.White, GeneratedTexture.Road) { Name = "bridge deck" };
    public static readonly Material Facade = new(Color.FromHex(0xFFD9C7), GeneratedTexture.WindowFacade) { Name = "target facade" };

    /// <summary>
    /// Smooth shaded and with an emission colour of its own, unlike the plain materials above,
    /// which set neither.
    /// </summary>
    private static Material Glow(string name, uint color, uint emission) =>
        new(Color.FromHex(color)) { Name = name, Emission = Color.FromHex(emission), FlatShading = false };

    /// <summary>A cube of <paramref name="size"/> centred at <paramref name="center"/> (local), drawn with <paramref name="material"/>.</summary>
    public static GameObject Block(string name, Transform parent, Vector3 center, Vector3 size, Material material, bool isStatic = true)
    {
        // The primitive is created white only because a colour is required; the shared material
        // replaces that look just below.
        var go = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, name, Color.White, parent);
        go.Transform.LocalPosition = center;
        go.Transform.LocalScale = size;
        var r = go.GetComponent<MeshRenderer>()!;
        r.SharedMaterial = material;
        // Static is the default, so pass false for a piece that is not to be treated as fixed, as
        // the destination beam does.
        r.IsStatic = isStatic;
        return go;
    }

    /// <summary>
    /// Works like Block for any primitive, but the scale multiplies the mesh's own dimensions and
    /// need not equal the finished size. The destination beam, for example, has a y scale of 90 and
    /// is centred 90 above its base.
    /// </summary>
    public static GameObject Shape(PrimitiveType type, string name, Transform parent, Vector3 center, Vector3 scale, Material material, bool isStatic = true)
    {
        var go = MeshRenderer.CreatePrimitive(type, name, Color.White, parent);
        go.Transform.LocalPosition = center;
        go.Transform.LocalScale = scale;
        var r = go.GetComponent<MeshRenderer>()!;
        r.SharedMaterial = material;
        r.IsStatic = isStatic;
        return go;
    }

    /// <summary>An inactive particle effect at a local point.</summary>
    public static GameObject Effect(string name, Transform parent, Vector3 at, ParticleSettings settings, bool active = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        // Settings are assigned before the active state is set, so an effect left inactive is
        // already configured when something switches it on.
        go.AddComponent<ParticleSystem>().Settings = settings;
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// The centre is local to the object: a box meant to stand on its root needs a y of half its
    /// height, while a zone centred on its root passes zero.
    /// </summary>
    public static BoxCollider Box(GameObject go, Vector3 size, Vector3 center, bool trigger)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>Places a new root for a level object under <paramref name="parent"/> at a world pose.</summary>
    public static GameObject Root(string name, Transform parent, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name, parent);
        // The pose is set in world space after parenting, so the parent's own position and
        // rotation do not shift it. Whether the position means a base or a centre is up to the
        // caller.
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return go;
    }

    /// <summary>A big fire with smoke over it, for a burning wreck.</summary>
    public static GameObject Blaze(string name, Transform parent, Vector3 at, float scale)
    {
        var fire = ParticlePresets.Fire();
        fire.ShapeRadius *= scale;
        fire.StartSize = new FloatRange(fire.StartSize.Min * scale, fire.StartSize.Max * scale);
        // Speed grows more slowly than size: at scale 2 the particles are twice as large but start
        // at 1.2 times the preset speed, and the smoke below at 1.6 times.
        fire.StartSpeed = new FloatRange(fire.StartSpeed.Min * scale * 0.6f, fire.StartSpeed.Max * scale * 0.6f);
        var go = Effect(name, parent, at, fire);
        var smoke = ParticlePresets.Smoke();
        smoke.ShapeRadius *= scale;
        smoke.StartSize = new FloatRange(smoke.StartSize.Min * scale, smoke.StartSize.Max * scale);
        smoke.StartSpeed = new FloatRange(smoke.StartSpeed.Min * scale * 0.8f, smoke.StartSpeed.Max * scale * 0.8f);
        // The smoke is a child, set active itself, under a fire that starts inactive, so switching
        // on the returned object shows both. It sits higher the larger the scale.
        Effect("Smoke", go.Transform, new Vector3(0f, scale, 0f), smoke, active: true);
        return go;
    }
}
