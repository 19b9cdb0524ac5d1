using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Content.Worlds;

/// <summary>A cluster of four grassy hills around its origin (about 1.2 km across, up to 140 tall), solid obstacles.</summary>
public static class HillPatch
{
    private static readonly (float X, float Z, float Radius, float Height)[] Hills =
    [
        (0f, 0f, 280f, 140f), (-380f, 220f, 200f, 90f), (350f, 260f, 220f, 110f), (120f, -380f, 160f, 70f),
    ];

    public static GameObject Build()
    {
        var b = new WorldBuilder("HillPatch", 0f);
        var seed = 900u;
        foreach (var h in Hills)
        {
            var mesh = WorldShapes.Hill(h.Radius, h.Height, seed++);
            b.Mound("Hills", "Hill", mesh, new Vector3(h.X, 0f, h.Z), new Vector2(h.Radius, h.Radius), h.Height);
        }
        return b.Root;
    }
}
