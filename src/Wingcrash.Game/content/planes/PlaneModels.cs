/*
 * Assembles a plane from its numbered PlaneDesign. Build makes the root and its rigidbody, then
 * the visible model, the effects and the remaining parts, and finally puts the whole tree on the
 * player layer. BuildShowroom shares only the design lookup and BuildModel. Body and propeller
 * meshes are painted on first use and kept per plane number, so later builds of the same plane
 * reuse them and must not alter them.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Game.Content.Worlds;

namespace Wingcrash.Game.Content.Planes;

/// <summary>
/// Builds the six player planes: 1 trainer, 2 stunt biplane, 3 bush plane, 4 racer, 5 twin-tail jet,
/// 6 delta jet. Nose along +z, right wing +x, wheels 1.6 below the root.
/// </summary>
public static partial class PlaneModels
{
    /// <summary>
    /// Must equal the number of entries in Designs. It is also the highest number Design accepts
    /// and the exact number of planes PlaneData demands from planes.json.
    /// </summary>
    public const int Count = 6;

    /// <summary>The crash rescales the model to this; the model is built at it so the wreck keeps its size.</summary>
    public const float ModelScale = 2.5f;

    /// <summary>
    /// The position fixes the plane number: index 0 is plane 1. This field must stay above Bodies
    /// and PropellerMeshes, because static initializers run in textual order and those two read it.
    /// </summary>
    private static readonly PlaneDesign[] Designs =
    [
        new TrainerDesign(), new BiplaneDesign(), new BushPlaneDesign(), new RacerDesign(), new TwinTailJetDesign(), new DeltaJetDesign(),
    ];

    private static readonly Lazy<Mesh>[] Bodies = [.. Designs.Select(d => new Lazy<Mesh>(() => Paint(d)))];
    /// <summary>
    /// The entry of a design without a propeller hub is never painted, since BuildModel returns
    /// before asking for it.
    /// </summary>
    private static readonly Lazy<Mesh>[] PropellerMeshes = [.. Designs.Select(d => new Lazy<Mesh>(() => PaintPropeller(d)))];

    /// <summary>The root name of plane <paramref name="planeNumber"/> (1..6).</summary>
    public static string RootName(int planeNumber) => Design(planeNumber).RootName;

    /// <summary>A flyable plane with every part the game drives; build it inside <see cref="World.Build{T}"/>.</summary>
    public static PlaneRig Build(int planeNumber)
    {
        var design = Design(planeNumber);
        var root = new GameObject(design.RootName);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var (model, propellers) = BuildModel(design, planeNumber, root.Transform);
        var effects = BuildEffects(design, root.Transform);
        var rig = new PlaneRig
        {
            Root = root,
            Body = body,
            Model = model,
            Propellers = propellers,
            WingTrails = effects.Trails,
            TurbineLights = effects.Lights,
            CrashCollidersRoot = BuildCrashColliders(design, root.Transform),
            ParticlesOfPlane = effects.Speed,
            WindParticles = effects.Wind,
            SmokeParticles = effects.Vapour,
            FireParticles = effects.Fires,
            CrashParticlesEffect = effects.Crash,
            SmokeEffect = effects.Smoke,
            MissileControl = BuildMissiles(design, root.Transform, out var rockets),
            Rockets = rockets,
            CamPoint = Child("camPoint", root.Transform, design.CamPoint),
            LandingCam = BuildLandingCam(root.Transform),
            StaticCam = BuildStaticCam(root.Transform),
            GroundSensor = BuildGroundSensor(root.Transform),
            EngineSound = BuildEngineSound(design, root.Transform),
        };
        // Comes last because SetLayer reaches only objects that are already attached; a part added
        // after this call would keep its own layer.
        SetLayer(root.Transform, SceneLayers.Player);
        return rig;
    }

    /// <summary>The same look for the plane-selection screen: no physics, effects or cameras.</summary>
    public static GameObject BuildShowroom(int planeNumber)
    {
        var design = Design(planeNumber);
        var root = new GameObject($"{design.RootName}Showroom");
        BuildModel(design, planeNumber, root.Transform);
        return root;
    }

    /// <summary>
    /// Throws for a number outside 1 to 6. Both builders call it first, so a bad number leaves no
    /// half-built objects behind.
    /// </summary>
    private static PlaneDesign Design(int planeNumber)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(planeNumber, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(planeNumber, Count);
        return Designs[planeNumber - 1];
    }

    private static (GameObject Model, GameObject[] Propellers) BuildModel(PlaneDesign design, int planeNumber, Transform parent)
    {
        var model = new GameObject("planeModel", parent);
        model.Transform.LocalScale = new Vector3(ModelScale);
        var geometry = new GameObject("Geometry", model.Transform);
        // Cancels the model's scale (2.5 x 0.4 = 1), so a hub at z 4.3 really sits at 4.3 and
        // lines up with the colliders and effects placed directly under the root.
        geometry.Transform.LocalScale = new Vector3(1f / ModelScale);
        Renderer(new GameObject("Body", geometry.Transform), Bodies[planeNumber - 1].Value);
        // Without a hub the result is an empty array, not null, so callers can loop over it
        // unchecked.
        if (design.PropellerHub is not { } hub)
            return (model, []);
        var propeller = Child("Propeller", geometry.Transform, hub);
        Renderer(propeller, PropellerMeshes[planeNumber - 1].Value);
        return (model, [propeller]);
    }

    private static Mesh Paint(PlaneDesign design)
    {
        var b = new MeshBuilder();
        design.Paint(b);
        return b.Build(design.RootName);
    }

    /// <summary>A spinner and evenly spaced blades about z, centred on the hub.</summary>
    private static Mesh PaintPropeller(PlaneDesign design)
    {
        var b = new MeshBuilder();
        PlaneKit.Cone(b, new Vector3(0f, 0f, 0.15f), 0.28f, 0.5f, design.Accent);
        var r = design.PropellerRadius;
        for (var k = 0; k < design.Blades; k++)
        {
            // Spreads the blades over a full turn: three blades stand at 0, 120 and 240 degrees.
            // The negated angle below turns them from +y towards +x.
            var a = MathF.Tau * k / design.Blades;
            var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -a);
            var dir = Vector3.Transform(Vector3.UnitY, spin);
            // The dark part runs from 0.05 to 0.85 of the radius and the coloured tip from 0.84 to
            // 1, so they overlap slightly and the blade ends exactly at PropellerRadius. The tip
            // is a little thicker, which keeps its colour on top in the overlap.
            PlaneKit.Box(b, dir * (r * 0.45f), new Vector3(0.18f, r * 0.8f, 0.05f), Color.FromHex(0x33363C), spin);
            PlaneKit.Box(b, dir * (r * 0.92f), new Vector3(0.18f, r * 0.16f, 0.06f), design.Accent, spin);
        }
        return b.Build(design.RootName + "Propeller");
    }

    /// <summary>
    /// One material serves every mesh, as the colours are in the vertices; changing it would change
    /// all planes and rockets.
    /// </summary>
    private static void Renderer(GameObject go, Mesh mesh)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = PlanePalette.Painted;
    }

    /// <summary>
    /// The position is set after parenting and is local, so it counts in the parent's frame.
    /// </summary>
    private static GameObject Child(string name, Transform parent, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>
    /// Recurses through the children, so the whole subtree gets the layer.
    /// </summary>
    private static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var child in t.Children)
            SetLayer(child, layer);
    }
}
