/*
 * Provides one set of flight numbers and one simple plane body that serve whatever plane number is
 * asked for. PlaneModels.Build makes the root object, hangs the model from BuildShowroom under it,
 * adds crash boxes, a ground trigger, effect objects, a camera and a looping engine sound, then
 * returns them in a PlaneRig. The number n changes only the root's name; stats, shape and
 * colliders stay the same.
 */
using System.Numerics;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Game.Content.Planes;

public sealed record PlaneStats(float MaxSpeed, float AccelerationSpeed, float DeaccelerationSpeed, float DeclarationSpeed2,
    float PitchSpeed, float RollSpeed, float YawSpeed, float RollTiltSpeed, float TurboSpeed, float MinSpeedRequiredToFly);

public sealed class PlaneData
{
    public static PlaneData Default { get; } = new();

    public PlaneStats Plane(int n) => new(150f, 8f, 4f, 6f, 100f, 200f, 10f, 1f, 20f, 15f);
}

public static class PlaneModels
{
    public static PlaneRig Build(int n)
    {
        // Numbers up to 4 give "Plane" names and higher ones "Jetcontroller" names: 4 becomes
        // "Plane4", 5 becomes "Jetcontroller5".
        var root = new GameObject(n <= 4 ? "Plane" + n : "Jetcontroller" + n) { Layer = 6 };
        var body = root.AddComponent<Rigidbody>();
        // Kinematic and free of gravity, so the physics step neither pushes nor drops the plane;
        // code has to move it.
        body.IsKinematic = true;
        body.UseGravity = false;
        var model = BuildShowroom(n);
        model.Transform.SetParent(root.Transform, false);
        var crash = new GameObject("CrashColliders", root.Transform) { Layer = 6 };
        Part(crash.Transform, "center", new Vector3(0f, 1f, 0f), new Vector3(1.2f, 1.2f, 6f));
        Part(crash.Transform, "left", new Vector3(-3f, 1.2f, 0f), new Vector3(4f, 0.3f, 1.4f));
        Part(crash.Transform, "right", new Vector3(3f, 1.2f, 0f), new Vector3(4f, 0.3f, 1.4f));
        // Each call makes a new child that starts inactive. The landing camera goes through it
        // too, so its view stays off until its object is activated.
        GameObject Fx(string name) { var g = new GameObject(name, root.Transform); g.SetActive(false); return g; }
        var sensor = new GameObject("GroundSensor", root.Transform) { Layer = 6 };
        var sc = sensor.AddComponent<BoxCollider>();
        sc.IsTrigger = true;
        sc.Size = new Vector3(1f, 0.6f, 2f);
        var cam = Fx("LandingCam").AddComponent<Camera>();
        var engine = root.AddComponent<AudioSource>();
        engine.Clip = AudioClip.EngineHum;
        engine.Loop = true;
        return new PlaneRig(root)
        {
            Model = model,
            Propellers = [],
            WingTrails = [],
            TurbineLights = [],
            CrashCollidersRoot = crash.Transform,
            ParticlesOfPlane = [Fx("Speed1"), Fx("Speed2")],
            WindParticles = Fx("Wind"),
            SmokeParticles = Fx("Smoke"),
            FireParticles = [Fx("Fire1"), Fx("Fire2")],
            CrashParticlesEffect = Fx("CrashFx"),
            SmokeEffect = Fx("SmokeFx"),
            MissileControl = Fx("Missiles"),
            CamPoint = new GameObject("CamPoint", root.Transform),
            LandingCam = cam,
            GroundSensor = sensor,
            EngineSound = engine,
        };
    }

    public static GameObject BuildShowroom(int n)
    {
        var model = MeshRenderer.CreatePrimitive(PrimitiveType.Capsule, "Model", Color.FromHex(0xE04040));
        // A quarter turn about X lays the capsule's Y axis along Z, the direction in which the
        // centre crash box is 6 units long.
        model.Transform.LocalRotation = Engine.Mathematics.MathUtil.Euler(90f, 0f, 0f);
        return model;
    }

    private static void Part(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var part = new GameObject(name, parent) { Layer = 6, Tag = "destroyPoint" };
        part.Transform.LocalPosition = at;
        part.AddComponent<BoxCollider>().Size = size;
    }
}
