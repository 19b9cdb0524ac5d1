using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Levels;

/// <summary>
/// The landing finish zone on a runway: a low trigger box tagged "finishLine" over the strip, with
/// glowing chevrons painted on the surface (its first child, switched off once the plane has landed).
/// </summary>
public static class FinishZonePrefab
{
    public const float Height = 10f;

    /// <summary>
    /// A zone <paramref name="width"/> wide and <paramref name="length"/> long along the rotation's forward
    /// axis, <paramref name="surface"/> being the centre of the zone on the runway's top.
    /// </summary>
    public static GameObject Build(Transform parent, Vector3 surface, Quaternion rotation, float width = 40f, float length = 520f, string name = "FinishZone", float height = Height)
    {
        var zone = LevelObjectKit.Root(name, parent, surface, rotation);
        zone.Tag = CollisionsHandler.FinishTag;
        var marks = new GameObject("Markings", zone.Transform);
        // Chevrons pointing down the strip, and an edge line each side.
        for (var z = -length * 0.5f + 20f; z < length * 0.5f; z += 60f)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var arm = LevelObjectKit.Block("Chevron", marks.Transform, new Vector3(side * width * 0.18f, 0.06f, z), new Vector3(width * 0.34f, 0.08f, 2.2f), LevelObjectKit.FinishGlow);
                arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * -0.6f);
            }
        }
        foreach (var side in new[] { -1f, 1f })
            LevelObjectKit.Block("Edge", marks.Transform, new Vector3(side * (width * 0.5f - 1f), 0.06f, 0f), new Vector3(1.2f, 0.08f, length), LevelObjectKit.FinishGlow);
        LevelObjectKit.Box(zone, new Vector3(width, height, length), new Vector3(0f, (height * 0.5f) - 1f, 0f), trigger: true);
        return zone;
    }
}
