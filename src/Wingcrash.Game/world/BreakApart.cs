using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// Hands the prepared pieces of a target to physics: each gets a falling body (and, where asked, a box
/// collider the size of its mesh) and a kick away from the blast. Pieces are built with the target,
/// so breaking one spawns no objects.
/// </summary>
internal static class BreakApart
{
    /// <summary>Outward speed at the blast point, units per second; pieces farther off get less.</summary>
    public const float BlastSpeed = 14f;

    public static void Release(IReadOnlyList<GameObject> pieces, Vector3 blast, bool addBoxCollider, bool detach)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (!piece.IsAlive())
                continue;
            if (piece.GetComponent<MeshRenderer>() is { } renderer)
                renderer.IsStatic = false;
            if (addBoxCollider && piece.GetComponent<Collider>() is null)
                FitBox(piece);
            foreach (var collider in piece.GetComponents<Collider>())
                collider.Enabled = true;
            if (detach)
                piece.Transform.SetParent(null, true);
            var body = piece.GetComponent<Rigidbody>() ?? piece.AddComponent<Rigidbody>();
            body.UseGravity = true;
            body.Mass = MassOf(piece);
            body.Velocity = Kick(piece.Transform.Position, blast);
            body.AngularVelocity = Spin(i);
        }
    }

    private static void FitBox(GameObject piece)
    {
        var box = piece.AddComponent<BoxCollider>();
        if (piece.GetComponent<MeshRenderer>() is { } r)
        {
            var bounds = r.Mesh.Bounds;
            box.Center = bounds.Center;
            box.Size = Vector3.Max(bounds.Size, new Vector3(0.2f));
        }
    }

    private static float MassOf(GameObject piece)
    {
        var s = Vector3.Abs(piece.Transform.LossyScale);
        var size = piece.GetComponent<MeshRenderer>()?.Mesh.Bounds.Size ?? Vector3.One;
        return Math.Clamp(size.X * s.X * size.Y * s.Y * size.Z * s.Z * 0.5f, 5f, 5000f);
    }

    private static Vector3 Kick(Vector3 at, Vector3 blast)
    {
        var away = at - blast;
        var distance = away.Length();
        var dir = distance > 1e-3f ? away / distance : Vector3.UnitY;
        var strength = BlastSpeed * 30f / (30f + distance);
        return (dir + new Vector3(0f, 0.4f, 0f)) * strength;
    }

    // A fixed tumble per piece index keeps a replay of the same crash the same.
    private static Vector3 Spin(int i) => new(((i * 37) % 7) - 3f, ((i * 53) % 5) - 2f, ((i * 29) % 7) - 3f);
}
