using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Engine.UI.Indicators;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Content.Levels;

/// <summary>
/// Makes one level resource from its plan: the root with its <see cref="LevelController"/>, the rings
/// under "WayPoints" (only the first lit), the final-destination marker, the target, and the level's
/// special objects: traffic on its routes, chasers with their zone, the oncoming planes.
/// </summary>
internal static partial class LevelBuilder
{
    public static GameObject Build(LevelData data, LevelPlan plan)
    {
        var root = new GameObject("Level" + N(data.Number));
        var controller = root.AddComponent<LevelController>();
        root.AddComponent<Game.Screens.StoryBoardOpener>();
        var wayPoints = new GameObject("WayPoints", root.Transform);
        controller.wayPoints = wayPoints.Transform;
        for (var i = 0; i < plan.Rings.Length; i++)
        {
            var ring = plan.Rings[i];
            CheckpointRingPrefab.Build(wayPoints.Transform, ring.ObjectName, ring.Centre, Yaw(ring.Yaw),
                triggerName: ring.TriggerName ?? CheckpointRingPrefab.TriggerName, active: i == 0);
        }
        controller.finalDestinationIcon = Marker(root.Transform, plan);
        Target(root.Transform, controller, plan);
        Hazards(root.Transform, plan);
        controller.AiPlane = Routes(root.Transform, plan, data.World);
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

    /// <summary>
    /// The destination marker where the plane meets the target: hidden until the last ring, then a tall
    /// beam from the ground and an edge marker. It stands at the point the plane must reach, so the marker
    /// that points at it points the way in.
    /// </summary>
    private static GameObject Marker(Transform root, LevelPlan plan)
    {
        var marker = new GameObject("FinalDestination", root);
        marker.Transform.Position = plan.TargetPoint;
        var rise = plan.TargetPoint.Y - plan.TargetBox.At.Y;
        var beamBase = plan.Target.Kind == TargetKind.GoalZone ? 0f : -rise;
        LevelObjectKit.Shape(PrimitiveType.Cylinder, "Beam", marker.Transform, new Vector3(0f, beamBase + 90f, 0f), new Vector3(6f, 90f, 6f), BeamMaterial, isStatic: false);
        var target = marker.AddComponent<OffscreenTarget>();
        target.Color = Palette.Red;
        target.Icon = "target";
        marker.SetActive(false);
        return marker;
    }

    private static readonly Material BeamMaterial = new(Color.FromHex(0xFF4D5E, 0.35f))
    {
        Name = "destination beam",
        Emission = Color.FromHex(0xFF4D5E),
        Blend = BlendMode.Transparent,
        Unlit = true,
    };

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
