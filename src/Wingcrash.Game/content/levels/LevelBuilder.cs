using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Content.Levels;

/// <summary>
/// Makes one level resource from its plan: the root with its <see cref="LevelController"/>, the rings
/// under "WayPoints" (only the first lit), the final-destination marker, the target, and the level's
/// special objects. Routes and zones for traffic and chasers are laid out as named waypoint objects.
/// </summary>
internal static partial class LevelBuilder
{
    /// <summary>A ring's radius; its trigger spans 1.7 radii square and a quarter radius deep.</summary>
    public const float RingRadius = 22f;

    public static GameObject Build(LevelData data, LevelPlan plan)
    {
        var root = new GameObject("Level" + N(data.Number));
        var controller = root.AddComponent<LevelController>();
        root.AddComponent<Scenery.StoryBoardOpener>();
        var wayPoints = new GameObject("WayPoints", root.Transform);
        controller.wayPoints = wayPoints.Transform;
        for (var i = 0; i < plan.Rings.Length; i++)
            Ring(wayPoints.Transform, plan.Rings[i], active: i == 0);
        var marker = new GameObject("FinalDestination", root.Transform);
        marker.Transform.Position = plan.TargetPoint;
        marker.AddComponent<OffscreenTarget>();
        marker.SetActive(false);
        controller.finalDestinationIcon = marker;
        Target(root.Transform, plan);
        Hazards(root.Transform, plan);
        controller.AiPlane = Routes(root.Transform, plan);
        var deflect = new GameObject("DeflectPoint", root.Transform);
        deflect.Transform.LocalPosition = DeflectPoint(plan);
        controller.levelDeflectPoint = deflect;
        Tutorial(root.Transform, controller, plan);
        return root;
    }

    /// <summary>The course correction sends a stray plane back over the middle of the route, high enough to clear the roofs.</summary>
    private static Vector3 DeflectPoint(LevelPlan plan)
    {
        var sum = plan.Rings.Aggregate(Vector3.Zero, (s, r) => s + r.Centre);
        var mid = sum / plan.Rings.Length;
        return mid with { Y = MathF.Max(mid.Y, 150f) };
    }

    private static void Ring(Transform parent, PlacedRing ring, bool active)
    {
        var go = new GameObject(ring.ObjectName, parent);
        go.Transform.Position = ring.Centre;
        go.Transform.Rotation = Yaw(ring.Yaw);
        go.Transform.LocalScale = new Vector3(RingRadius);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = RingMesh.Get();
        renderer.SharedMaterial = LevelMaterials.Ring;
        // An arrow at the window edge while the ring is out of view (HudBuilder's marker panel).
        go.AddComponent<OffscreenTarget>();
        var trigger = new GameObject(ring.TriggerName ?? "RingTrigger", go.Transform) { Tag = "wayPoint" };
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.7f, 1.7f, 0.25f);
        go.SetActive(active);
    }

    /// <summary>A plain box object: renderer, and a collider that is solid on <paramref name="layer"/> or a trigger.</summary>
    internal static GameObject Box(Transform parent, string name, PlacedBox box, Material? material, bool trigger, int layer = 0, bool fromBase = true)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.Position = fromBase ? box.At + new Vector3(0f, box.Size.Y * 0.5f, 0f) : box.At;
        go.Transform.Rotation = Yaw(box.Yaw);
        if (material is not null)
        {
            var view = new GameObject(name + "Mesh", go.Transform);
            view.Transform.LocalScale = box.Size;
            var r = view.AddComponent<MeshRenderer>();
            r.Mesh = Primitives.Get(PrimitiveType.Cube);
            r.SharedMaterial = material;
        }
        var c = go.AddComponent<BoxCollider>();
        c.Size = box.Size;
        c.IsTrigger = trigger;
        return go;
    }

    internal static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f));

    internal static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
