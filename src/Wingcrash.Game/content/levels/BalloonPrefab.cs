/*
 * Assembles a balloon from three shapes under one root and puts a single trigger sphere on that
 * root. Build does the work; the parts' sizes and offsets are multiples of the diameter, so they
 * keep their proportions when it changes. The materials are static fields that successive calls
 * reuse.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Levels;

/// <summary>A hot-air balloon: touching it fails the level. The trigger sphere sits on the root, tagged "airBaloon".</summary>
public static class BalloonPrefab
{
    private static readonly Material[] Envelopes =
    [
        new(Color.FromHex(0xFF5A5F)) { Name = "balloon red" },
        new(Color.FromHex(0x3FA9F5)) { Name = "balloon blue" },
        new(Color.FromHex(0xFFC93C)) { Name = "balloon yellow" },
        new(Color.FromHex(0x9B6BFF)) { Name = "balloon violet" },
    ];

    private static readonly Material Basket = new(Color.FromHex(0x8A5A34)) { Name = "balloon basket" };

    /// <summary>A balloon whose envelope (<paramref name="diameter"/> across) is centred at <paramref name="position"/>; <paramref name="variant"/> picks the colour.</summary>
    public static GameObject Build(Transform parent, string name, Vector3 position, float diameter = 16f, int variant = 0)
    {
        var balloon = LevelObjectKit.Root(name, parent, position, Quaternion.Identity);
        balloon.Tag = CollisionsHandler.BalloonTag;
        // The remainder wraps the variant round the four colours, and Abs keeps the index from
        // going negative: 5 and -5 both give index 1, the blue.
        var envelope = Envelopes[Math.Abs(variant) % Envelopes.Length];
        LevelObjectKit.Shape(PrimitiveType.Sphere, "Envelope", balloon.Transform, Vector3.Zero, new Vector3(diameter, diameter * 1.15f, diameter), envelope);
        // The negative height turns the cone upside down.
        LevelObjectKit.Shape(PrimitiveType.Cone, "Skirt", balloon.Transform, new Vector3(0f, -diameter * 0.62f, 0f),
            new Vector3(diameter * 0.45f, -diameter * 0.3f, diameter * 0.45f), envelope);
        LevelObjectKit.Block("Basket", balloon.Transform, new Vector3(0f, -diameter * 0.95f, 0f), new Vector3(diameter * 0.2f, diameter * 0.15f, diameter * 0.2f), Basket);
        var trigger = balloon.AddComponent<Engine.Physics.SphereCollider>();
        // At the default diameter of 16 the radius is 8.8, just beyond the envelope's half-width
        // of 8; the basket, centred 15.2 below, lies outside the sphere.
        trigger.Radius = diameter * 0.55f;
        trigger.IsTrigger = true;
        return balloon;
    }
}
