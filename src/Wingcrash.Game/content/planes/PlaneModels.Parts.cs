/*
 * Builds the parts of a plane that are not painted on its body: crash boxes, ground sensor, two
 * cameras, engine sound and rockets. Build calls these methods while filling the PlaneRig, and
 * each hangs its objects under the root, so positions are in the plane's own frame. The cameras
 * and the rocket holder start inactive, while the trigger boxes are live at once. The rockets
 * share one mesh, painted on first use.
 */
using System.Numerics;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Planes;

public static partial class PlaneModels
{
    /// <summary>
    /// Marks the three crash boxes; CrashPart puts it on each of them.
    /// </summary>
    public const string DestroyPointTag = "destroyPoint";

    private static readonly Lazy<Mesh> RocketMesh = new(PaintRocket);

    /// <summary>The rocket model, for the rockets that fly off the mounts.</summary>
    internal static Mesh RocketModel => RocketMesh.Value;

    /// <summary>Fuselage "center" and wings "left"/"right": the names decide how the wreck falls.</summary>
    private static Transform BuildCrashColliders(PlaneDesign design, Transform root)
    {
        var holder = new GameObject("CrashColliders", root).Transform;
        var wing = design.RightWing;
        CrashPart(holder, "center", design.Fuselage);
        // Only the centre needs mirroring, because a box is symmetric: a right wing spanning x 0.9
        // to 4.5 becomes a left wing spanning -4.5 to -0.9.
        CrashPart(holder, "left", wing with { Center = PlaneKit.Mirror(wing.Center) });
        CrashPart(holder, "right", wing);
        return holder;
    }

    private static void CrashPart(Transform holder, string name, PartBox box)
    {
        var go = Child(name, holder, box.Center);
        go.Tag = DestroyPointTag;
        var c = go.AddComponent<BoxCollider>();
        c.Size = box.Size;
        // As a trigger the box reports overlaps without pushing anything away.
        c.IsTrigger = true;
    }

    private static GameObject BuildGroundSensor(Transform root)
    {
        // Centred on the wheel bottoms and 0.3 high, the box reaches from y -1.75 to -1.45, so it
        // dips 0.15 below the wheels.
        var go = Child("GroundSensor", root, new Vector3(0f, PlaneDesign.WheelBottom, 0.5f));
        var c = go.AddComponent<BoxCollider>();
        c.Size = new Vector3(1.8f, 0.3f, 3f);
        c.IsTrigger = true;
        return go;
    }

    /// <summary>Low behind the tail, looking up the runway past the plane: the landing view (inactive until a landing).</summary>
    private static GameObject BuildLandingCam(Transform root)
    {
        var go = Child("LandingCam", root, new Vector3(7f, 2.5f, -16f));
        var view = go.AddComponent<VirtualCamera>();
        view.Priority = 0;
        view.FieldOfView = 55f;
        // The focus is a child of the root, not of the camera, so it stays 10 ahead of the plane's
        // origin.
        view.LookAt = Child("LandingFocus", root, new Vector3(0f, 0.5f, 10f)).Transform;
        go.SetActive(false);
        return go;
    }

    /// <summary>Off the right wing and behind: left standing where the plane hit a bridge, to watch the fall.</summary>
    private static GameObject BuildStaticCam(Transform root)
    {
        var go = Child("StaticCam", root, new Vector3(28f, 10f, -34f));
        var view = go.AddComponent<VirtualCamera>();
        view.Priority = 16;
        view.LookAt = root;
        go.SetActive(false);
        return go;
    }

    private static AudioSource BuildEngineSound(PlaneDesign design, Transform root)
    {
        // One source serves the whole plane, placed at the first engine however many the design
        // lists.
        var source = Child("EngineSound", root, design.Engines[0]).AddComponent<AudioSource>();
        source.Clip = AudioClip.EngineHum;
        source.Loop = true;
        source.PlayOnAwake = false;
        source.Volume = 0.8f;
        return source;
    }

    /// <summary>
    /// Hands back the rockets left first. They are active themselves, so switching on the holder
    /// shows both.
    /// </summary>
    private static GameObject BuildMissiles(PlaneDesign design, Transform root, out GameObject[] rockets)
    {
        var holder = new GameObject("MissileControl", root);
        rockets = [Rocket(holder.Transform, "RocketLeft", PlaneKit.Mirror(design.RocketMount)), Rocket(holder.Transform, "RocketRight", design.RocketMount)];
        holder.SetActive(false);
        return holder;
    }

    private static GameObject Rocket(Transform holder, string name, Vector3 at)
    {
        var go = Child(name, holder, at);
        Renderer(go, RocketMesh.Value);
        return go;
    }

    /// <summary>A 2.2-long rocket pointing +z with a red band, a nose cone and four fins.</summary>
    private static Mesh PaintRocket()
    {
        var b = new MeshBuilder();
        var white = Color.FromHex(0xF2F2EE);
        var red = Color.FromHex(0xE5392F);
        PlaneKit.Tube(b, Vector3.Zero, 0.16f, 1.8f, white);
        PlaneKit.Tube(b, new Vector3(0f, 0f, 0.5f), 0.17f, 0.2f, red);
        // The cone's base meets the front of the tube at z 0.9 and its point is at 1.3; with the
        // tail at -0.9 that makes 2.2.
        PlaneKit.Cone(b, new Vector3(0f, 0f, 1.1f), 0.16f, 0.4f, red);
        // Each box passes right through the body, so two crossed boxes give four fins.
        PlaneKit.Box(b, new Vector3(0f, 0f, -0.75f), new Vector3(0.7f, 0.04f, 0.35f), red);
        PlaneKit.Box(b, new Vector3(0f, 0f, -0.75f), new Vector3(0.04f, 0.7f, 0.35f), red);
        // A pylon on top of the rocket, from y 0.12 to 0.32; its lower edge is sunk into the body,
        // whose radius is 0.16.
        PlaneKit.Box(b, new Vector3(0f, 0.22f, 0.1f), new Vector3(0.06f, 0.2f, 0.8f), Color.FromHex(0x5E6672));
        return b.Build("Rocket");
    }
}
