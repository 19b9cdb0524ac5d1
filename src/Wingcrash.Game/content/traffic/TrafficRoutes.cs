using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Game.Content.Worlds;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Traffic;

/// <summary>Shapes of traffic loops laid on the worlds' roads and water, and the small moving props beside them.</summary>
internal static class TrafficRoutes
{
    /// <summary>
    /// A closed loop of <paramref name="points"/> with <paramref name="count"/> vehicles spread round it. The
    /// vehicles hold the points themselves: a world's own loops need no marker objects, which would only
    /// lengthen every walk of the scene.
    /// </summary>
    public static PathFollower[] Loop(Transform parent, string name, Vector3[] points, int count, VehicleKind[] kinds, float speed, float maxBank = 0f) =>
        TrafficPrefabs.Convoy(parent, points, null, count, kinds, speed, name.Length, maxBank);

    /// <summary>A closed loop along a straight road: the right-hand lane from <paramref name="a"/> to <paramref name="b"/>, the other lane back.</summary>
    public static Vector3[] Lanes(Vector2 a, Vector2 b, float halfGap, float y)
    {
        var d = Vector2.Normalize(b - a);
        var right = new Vector2(d.Y, -d.X) * halfGap;
        return [new(a.X + right.X, y, a.Y + right.Y), new(b.X + right.X, y, b.Y + right.Y), new(b.X - right.X, y, b.Y - right.Y), new(a.X - right.X, y, a.Y - right.Y)];
    }

    public static Vector3[] Box(float minX, float minZ, float maxX, float maxZ, float y) =>
        [new(minX, y, minZ), new(minX, y, maxZ), new(maxX, y, maxZ), new(maxX, y, minZ)];

    public static Vector3[] Circle(Vector3 centre, float radius, int points)
    {
        var list = new Vector3[points];
        for (var i = 0; i < points; i++)
        {
            var a = i * MathF.PI * 2f / points;
            list[i] = centre + new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
        }
        return list;
    }

    /// <summary>Takes a water surface out of the merged scenery so its texture can scroll.</summary>
    public static void Flow(GameObject water, float speedX, float speedY)
    {
        if (water.GetComponent<MeshRenderer>() is { } r)
            r.IsStatic = false;
        var flow = water.AddComponent<animatedwater>();
        flow.speedX = speedX;
        flow.speedY = speedY;
    }

    /// <summary>A radar bar turning on top of a control tower.</summary>
    public static void Turning(Transform parent, Vector3 at)
    {
        var go = new GameObject("TowerRadar", parent);
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        var mb = new MeshBuilder();
        mb.AddBox(new Vector3(0f, 0.6f, 0f), new Vector3(0.6f, 1.2f, 0.6f), Engine.Rendering.Color.FromHex(0x5E6672));
        mb.AddBox(new Vector3(0f, 1.5f, 0f), new Vector3(9f, 1.2f, 0.5f), Engine.Rendering.Color.FromHex(0xF2F2EE));
        r.Mesh = mb.Build("TowerRadar");
        r.SharedMaterial = WorldPalette.Painted;
        var spin = go.AddComponent<AutoRotate>();
        spin.axis = Vector3.UnitY;
        spin.Speed = 90f;
    }
}
