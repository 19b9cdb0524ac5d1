using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Game.Content.Worlds;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Content.Levels;

internal static partial class LevelBuilder
{
    /// <summary>Spacing of the guide lights along the training path.</summary>
    private const float GuideSpacing = 40f;

    /// <summary>Training-only signs and fields, the opening shot, the path camera and the guide lights.</summary>
    private static void Tutorial(Transform root, LevelController controller, LevelPlan plan)
    {
        if (plan.TutorialBuildings.Length > 0)
        {
            var group = new GameObject("TutorialBuildings", root);
            controller.tutorial1Buildings = [.. plan.TutorialBuildings.Select(b => Box(group.Transform, "TrainingMarker", b, LevelMaterials.TrainingMarker, trigger: true))];
        }
        if (plan.GroundPieces.Length > 0)
        {
            var group = new GameObject("TrainingGround", root);
            // Soft ground while training; the level controller tags them as crash surfaces once the tutorial is done.
            controller.level1GroundObj = [.. plan.GroundPieces.Select(b => Box(group.Transform, "TrainingField", b, null, trigger: false, SceneLayers.Terrain))];
        }
        if (plan.CutScene is { } shot)
        {
            controller.levelCutScene = CutScene(root, shot, plan.Rings[^1].Centre);
            controller.levelCutScenecamera = controller.levelCutScene.Transform.GetChild(0).GameObject;
        }
        if (plan.PathCamera is { } at)
            controller.pathCam = PathCamera(root, at, plan.Rings[0].Centre);
        if (plan.GuideLights)
            controller.level2TutorailParticles = GuideLights(root, plan);
    }

    /// <summary>The opening shot of the first lesson: a camera beside the runway looking up the route; it is the scene's first child, which the cut scene's end switches off.</summary>
    private static GameObject CutScene(Transform root, Vector3 at, Vector3 lookAt)
    {
        var scene = new GameObject("CutScene", root);
        var view = new GameObject("CutSceneShot", scene.Transform);
        view.Transform.Position = at;
        view.Transform.LookAt(lookAt, Vector3.UnitY);
        var cam = view.AddComponent<VirtualCamera>();
        cam.Priority = 0;
        cam.FieldOfView = 55f;
        scene.AddComponent<Scenery.CutSceneStarter>();
        return scene;
    }

    /// <summary>A wide orbit that frames the training path; its priority stays below the chase rig's until the lesson raises it.</summary>
    private static FreeLookRig PathCamera(Transform root, Vector3 at, Vector3 firstRing)
    {
        var go = new GameObject("PathCamera", root);
        go.Transform.Position = at;
        var target = new GameObject("PathCameraTarget", root);
        target.Transform.Position = firstRing;
        var rig = go.AddComponent<FreeLookRig>();
        rig.Priority = 1;
        rig.Follow = target.Transform;
        rig.LookAt = target.Transform;
        var offset = at - firstRing;
        var radius = new Vector2(offset.X, offset.Z).Length();
        for (var i = 0; i < rig.Orbits.Length; i++)
            rig.Orbits[i] = new Orbit(offset.Y, radius);
        return rig;
    }

    /// <summary>Small glowing beads from the start through every ring to the target, shown while the path lesson runs.</summary>
    private static GameObject GuideLights(Transform root, LevelPlan plan)
    {
        var group = new GameObject("GuideLights", root);
        var points = new List<Vector3> { plan.Start };
        points.AddRange(plan.Rings.Select(r => r.Centre));
        points.Add(plan.TargetPoint);
        var mesh = Primitives.Get(PrimitiveType.Sphere);
        for (var i = 1; i < points.Count; i++)
        {
            var from = points[i - 1];
            var to = points[i];
            var steps = (int)(Vector3.Distance(from, to) / GuideSpacing);
            for (var s = 1; s < steps; s++)
            {
                var bead = new GameObject("GuideLight", group.Transform);
                bead.Transform.Position = Vector3.Lerp(from, to, s / (float)steps);
                bead.Transform.LocalScale = new Vector3(1.6f);
                var r = bead.AddComponent<MeshRenderer>();
                r.Mesh = mesh;
                r.SharedMaterial = LevelMaterials.Guide;
            }
        }
        group.SetActive(false);
        return group;
    }
}
