using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Scenes;

namespace Wingcrash.Demo;

/// <summary>
/// A showcase scene for the renderer until the game's own scenes exist: a city of about 1,500
/// buildings, streets, parks, an airfield with a runway, a lake, clouds, a small plane with a
/// spinning propeller and wing trails, fire, smoke and a repeating blast, seen by a chase rig,
/// with a HUD to fly the plane (stick, throttle), repaint it, and count cash.
/// </summary>
internal static partial class DemoScene
{
    public const string Name = "demo";
    private static readonly Color Horizon = Color.FromHex(0xD6ECF8);

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(new SceneDefinition(0, Name, Build));
    }

    private static void Build()
    {
        var world = World.Current;
        world.Application.TargetFrameRate = 30;
        var env = RenderWorld.Of(world).Environment;
        env.FogColor = Horizon;
        env.FogDensity = 0.0017f;
        env.AmbientSky = Color.FromHex(0xB4D4F0);
        env.AmbientGround = Color.FromHex(0x9C9080);
        env.AmbientIntensity = 0.6f;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.Color = Color.FromHex(0xFFF1D6);
        sun.Intensity = 0.85f;

        var random = new Random(20261);
        var scenery = new GameObject("Scenery").Transform;
        BuildGround(scenery);
        BuildCity(scenery, random);
        BuildAirfield(scenery, random);
        BuildLake(scenery);
        BuildClouds(scenery, random);
        BuildFires(scenery);
        var plane = BuildPlane(out var paint);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.Near = 0.5f;
        cam.Far = 2500f;
        cam.SkyTopColor = Color.FromHex(0x3C8BDB);
        cam.SkyHorizonColor = Horizon;
        cam.SkyGroundColor = Horizon;
        camera.AddComponent<CameraBrain>();
        BuildChaseRig(plane);

        BuildHud(plane.GameObject.AddComponent<DemoPilot>(), paint);
    }

    /// <summary>A free-look rig behind the plane, level with the world, so banking never rolls the view.</summary>
    private static void BuildChaseRig(Transform plane)
    {
        var rig = new GameObject("Chase Rig").AddComponent<FreeLookRig>();
        rig.Follow = plane;
        rig.LookAt = plane;
        rig.BindingMode = BindingMode.LockToTargetWithWorldUp;
        rig.Orbits[0].Height = 9f;
        rig.Orbits[0].Radius = 15f;
        rig.Orbits[1].Height = 3.2f;
        rig.Orbits[1].Radius = 12f;
        rig.Orbits[2].Height = 0.5f;
        rig.Orbits[2].Radius = 10f;
        rig.LookHeight = 1f;
        rig.FieldOfView = 60f;
    }

    /// <summary>An object with a static mesh renderer, for scenery that never moves.</summary>
    private static GameObject Static(string name, Transform parent, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.IsStatic = true;
        return go;
    }

    /// <summary>A flat quad on the ground (y up), uv u across x and v along z, repeating every <paramref name="tile"/> units.</summary>
    private static Mesh GroundQuad(string name, Vector2 size, Vector2 tile)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        b.AddQuad(new(-h.X, 0, -h.Y), new(-h.X, 0, h.Y), new(h.X, 0, h.Y), new(h.X, 0, -h.Y), Color.White, Vector2.Zero, size / tile);
        return b.Build(name);
    }

    private static void BuildGround(Transform parent)
    {
        var grass = new Material(Color.White, GeneratedTexture.Grass) { FlatShading = false };
        Static("Ground", parent, GroundQuad("ground", new Vector2(5000, 5000), new Vector2(40, 40)), grass);
    }
}
