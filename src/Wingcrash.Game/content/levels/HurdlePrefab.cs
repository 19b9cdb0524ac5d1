/*
 * Builds a hurdle as one root object with a single solid collider, and hangs the visible parts
 * under it as children without colliders added here. The barrier blocks and drums go into one list
 * and the flares into another, and both are handed to the root's HurdleDestroyer at the end. All
 * offsets are fractions of the requested size, so the hurdle scales as a whole.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Engine.Rendering.Particles;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Levels;

/// <summary>
/// A hurdle target (a roadblock or a depot): striped barrier blocks with fuel drums and warning flares
/// on it; it scatters when rammed or hit by a rocket, and the flares go out.
/// </summary>
public static class HurdlePrefab
{
    private static readonly Material Drum = new(Color.FromHex(0x2F6FD6)) { Name = "fuel drum" };

    /// <summary>A hurdle <paramref name="size"/> (width, height, depth) standing on <paramref name="ground"/>.</summary>
    public static GameObject Build(Transform parent, string name, Vector3 ground, Vector3 size, Quaternion rotation)
    {
        var root = LevelObjectKit.Root(name, parent, ground, rotation);
        // The root stands at ground level, so the box is raised by half its height to rest there.
        LevelObjectKit.Box(root, size, new Vector3(0f, size.Y * 0.5f, 0f), trigger: false);
        var pieces = new List<GameObject>();
        const int Blocks = 6;
        var block = new Vector3(size.X / Blocks, size.Y * 0.5f, size.Z * 0.5f);
        for (var layer = 0; layer < 2; layer++)
        {
            for (var i = 0; i < Blocks; i++)
            {
                var striped = (i + layer) % 2 == 0 ? LevelObjectKit.StripeRed : LevelObjectKit.StripeWhite;
                // With a width of 12 each block is 2 wide, and the centres run from -5 to 5. The
                // layers sit at a quarter and three quarters of the height, with the upper one set
                // back.
                var at = new Vector3((-size.X * 0.5f) + ((i + 0.5f) * block.X), (layer + 0.5f) * block.Y, layer == 0 ? -size.Z * 0.2f : size.Z * 0.1f);
                pieces.Add(LevelObjectKit.Block("Barrier", root.Transform, at, block * 0.95f, striped));
            }
        }
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector3((-size.X * 0.4f) + (i * size.X * 0.27f), size.Y * 0.25f, size.Z * 0.35f);
            pieces.Add(LevelObjectKit.Shape(PrimitiveType.Cylinder, "Drum", root.Transform, at, new Vector3(size.Z * 0.25f, size.Y * 0.25f, size.Z * 0.25f), Drum));
        }
        var flares = new List<GameObject>();
        foreach (var x in new[] { -size.X * 0.45f, size.X * 0.45f })
        {
            var flare = ParticlePresets.Fire();
            flare.StartColor = Color.FromHex(0xFF6A3C);
            flares.Add(LevelObjectKit.Effect("Flare", root.Transform, new Vector3(x, size.Y + 0.5f, 0f), flare, active: true));
        }
        // The lists are copied here, so a piece added to them later would not reach the component.
        var hurdle = root.AddComponent<HurdleDestroyer>();
        hurdle.orignalMesh = [.. pieces];
        hurdle.particles = [.. flares];
        TargetBuildingPrefab.Beacon(root.Transform, new Vector3(0f, size.Y + 8f, 0f));
        return root;
    }
}
