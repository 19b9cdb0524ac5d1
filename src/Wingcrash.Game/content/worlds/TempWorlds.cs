/*
 * Assembles plain stand-up worlds from scaled cubes: a ground slab, a runway and one tower, each
 * with a box collider, plus an empty object as the deflect point. The city, desert and free-fly
 * builders all go through the same method and differ only in root name and ground colour, while
 * the hill patch is a bare object with no mesh.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Game.Content.Worlds;

internal static class TempWorld
{
    public static WorldRig Flat(string name, uint colour)
    {
        var root = new GameObject(name);
        var ground = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, "Ground", Color.FromHex(colour), root.Transform);
        ground.Layer = 7;
        // Top face lands at y 0: 2 thick, centred at -1. The width of 6000 must stay twice the
        // HalfSize returned below.
        ground.Transform.LocalScale = new Vector3(6000f, 2f, 6000f);
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider>().Size = Vector3.One;
        var runway = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, "Runway", Color.FromHex(0x4A4D52), root.Transform);
        runway.Layer = 11;
        runway.Transform.LocalScale = new Vector3(40f, 0.2f, 900f);
        // Centred at -0.05 and 0.2 thick, so its top sits 0.05 above the ground and the two faces
        // don't coincide.
        runway.Transform.Position = new Vector3(0f, -0.05f, 0f);
        runway.AddComponent<BoxCollider>().Size = Vector3.One;
        var tower = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, "Tower", Color.FromHex(0xCC5544), root.Transform);
        tower.Layer = 8;
        tower.Transform.LocalScale = new Vector3(60f, 300f, 60f);
        tower.Transform.Position = new Vector3(0f, 150f, 2500f);
        tower.AddComponent<BoxCollider>().Size = Vector3.One;
        var deflect = new GameObject("DeflectPoint", root.Transform);
        deflect.Transform.Position = new Vector3(0f, 150f, 0f);
        // No anchors are registered, so WorldRig.Anchor throws for any name asked of these worlds.
        return new WorldRig(root, deflect, new Dictionary<string, Transform>()) { HalfSize = 3000f };
    }
}

public static class CityWorld
{
    public static WorldRig Build() => TempWorld.Flat("CityWorld", 0x7CC45A);
}

public static class DesertWorld
{
    public static WorldRig Build() => TempWorld.Flat("DesertWorld", 0xE8CF9A);
}

public static class FreeFlyWorld
{
    public static WorldRig Build() => TempWorld.Flat("FreeFlyWorld", 0x6FB85A);
}

public static class HillPatch
{
    public static GameObject Build() => new("HillPatch");
}
