using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Content.Levels;

internal static partial class LevelBuilder
{
    /// <summary>Height of a bridge's towers above its deck.</summary>
    private const float BridgeTowers = 30f;

    private static void Target(Transform root, LevelController controller, LevelPlan plan)
    {
        var target = plan.Target;
        var box = plan.TargetBox;
        var turn = Yaw(box.Yaw);
        switch (target.Kind)
        {
            case TargetKind.Building:
                var building = TargetBuildingPrefab.Build(root, target.ObjectName, box.At, box.Size, turn);
                controller.secondCam = TargetBuildingPrefab.CameraOf(building);
                break;
            case TargetKind.Hurdle:
                HurdlePrefab.Build(root, target.ObjectName, box.At, box.Size, turn);
                break;
            case TargetKind.Bridge:
                // Data sizes bridges as width across the water (x) by deck depth (z); the bridge runs along its own forward axis.
                BridgePrefab.Build(root, target.ObjectName, box.At + new System.Numerics.Vector3(0f, box.Size.Y, 0f), Yaw(box.Yaw + 90f), box.Size.X, box.Size.Z, BridgeTowers);
                break;
            case TargetKind.GoalZone:
                GoalZonePrefab.Build(root, target.ObjectName, box.At, box.Size, turn);
                break;
            default:
                // From a metre under the runway to its height above it: thin enough that only a plane on its
                // wheels is inside, since the zone holds the stick level and a plane still in the air would dive.
                FinishZonePrefab.Build(root, box.At, turn, box.Size.X, box.Size.Z, target.ObjectName, box.Size.Y + 1f);
                break;
        }
    }
}
