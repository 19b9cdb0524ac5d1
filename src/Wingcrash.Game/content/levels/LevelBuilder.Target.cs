using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Game.Content.Levels;

internal static partial class LevelBuilder
{
    /// <summary>Storeys a target building is cut into, so it can come apart floor by floor.</summary>
    private const int Storeys = 4;

    private static GameObject Target(Transform root, LevelPlan plan)
    {
        var spec = plan.Target;
        var box = plan.TargetBox;
        return spec.Kind switch
        {
            TargetKind.Building => Pieces(root, spec.Name, box, LevelMaterials.Target, Storeys),
            TargetKind.Hurdle => Pieces(root, spec.Name, box, LevelMaterials.Hurdle, 3),
            TargetKind.Bridge => Bridge(root, spec.Name, box),
            TargetKind.GoalZone => Box(root, spec.Name, box, LevelMaterials.GoalZone, trigger: true, fromBase: false),
            _ => FinishZone(root, spec.Name, box),
        };
    }

    /// <summary>A target made of stacked slices with a white band between them; its trigger spans the whole.</summary>
    private static GameObject Pieces(Transform root, string name, PlacedBox box, Material material, int slices)
    {
        var go = Box(root, name, box, null, trigger: true);
        var h = box.Size.Y / slices;
        for (var i = 0; i < slices; i++)
        {
            var piece = new GameObject(name + "Piece", go.Transform);
            piece.Transform.LocalPosition = new Vector3(0f, (-box.Size.Y * 0.5f) + (h * (i + 0.5f)), 0f);
            piece.Transform.LocalScale = new Vector3(box.Size.X, h * 0.94f, box.Size.Z);
            var r = piece.AddComponent<MeshRenderer>();
            r.Mesh = Primitives.Get(PrimitiveType.Cube);
            r.SharedMaterial = i % 2 == 0 ? material : LevelMaterials.TargetTrim;
        }
        return go;
    }

    /// <summary>A deck on two piers; the deck carries the trigger that brings it down.</summary>
    private static GameObject Bridge(Transform root, string name, PlacedBox box)
    {
        var deck = Box(root, name, box, LevelMaterials.Target, trigger: true);
        foreach (var side in new[] { -0.35f, 0.35f })
        {
            var pier = new GameObject(name + "Pier", deck.Transform);
            pier.Transform.LocalPosition = new Vector3(side * box.Size.X, -box.Size.Y * 2f, 0f);
            pier.Transform.LocalScale = new Vector3(4f, box.Size.Y * 3f, box.Size.Z * 0.6f);
            var r = pier.AddComponent<MeshRenderer>();
            r.Mesh = Primitives.Get(PrimitiveType.Cube);
            r.SharedMaterial = LevelMaterials.TargetTrim;
        }
        return deck;
    }

    /// <summary>The landing zone on the runway: a glowing strip the plane must stop in.</summary>
    private static GameObject FinishZone(Transform root, string name, PlacedBox box)
    {
        var zone = Box(root, name, box, null, trigger: true);
        zone.Tag = "finishLine";
        var paint = new GameObject(name + "Paint", zone.Transform);
        paint.Transform.LocalPosition = new Vector3(0f, (-box.Size.Y * 0.5f) + 0.08f, 0f);
        paint.Transform.LocalScale = new Vector3(box.Size.X, 0.1f, box.Size.Z);
        var r = paint.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Get(PrimitiveType.Cube);
        r.SharedMaterial = LevelMaterials.FinishZone;
        return zone;
    }
}
