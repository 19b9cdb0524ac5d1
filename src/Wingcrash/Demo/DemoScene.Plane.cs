/*
 * Assembles the demo plane from primitives under one root, with its nose towards +z, and adds the
 * propeller, wing trails, engine light and wind particles as children so that they move with it.
 * BuildPlane returns the root, which the chase rig follows and which later receives the DemoPilot,
 * and gives out the paint material for the HUD's paint list. Part places each primitive relative
 * to its parent.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Demo;

internal static partial class DemoScene
{
    /// <summary>
    /// A small propeller plane of primitives, about 9 units across the wings, flying the demo path until
    /// the player takes the stick. Its red parts share <paramref name="paint"/>, so the paint list repaints them at once.
    /// </summary>
    private static Transform BuildPlane(out Material paint)
    {
        var plane = new GameObject("Demo Plane");
        plane.AddComponent<DemoFlightPath>();
        var body = plane.Transform;
        var red = Color.FromHex(0xE2412F);
        var white = Color.FromHex(0xF7F5F0);
        // One instance for the fuselage, wing tips and tail fin. A new red part has to be given
        // this material as well, or repainting will leave it red.
        paint = new Material(red) { Name = "Paint" };
        // The red argument only colours the material that this assignment replaces. The 90 degree
        // turn about x lays the capsule's long y axis along z, so the y scale sets the length.
        Part("Fuselage", body, PrimitiveType.Capsule, red, new Vector3(0, 0, 0), new Vector3(90, 0, 0), new Vector3(1.2f, 2.4f, 1.25f)).SharedMaterial = paint;
        Part("Nose", body, PrimitiveType.Cone, white, new Vector3(0, 0, 2.75f), new Vector3(90, 0, 0), new Vector3(1.05f, 0.6f, 1.05f));
        Part("Wing", body, PrimitiveType.Cube, white, new Vector3(0, -0.25f, 0.4f), Vector3.Zero, new Vector3(9.5f, 0.18f, 1.7f));
        // Slightly thicker and deeper than the wing, 0.2 against 0.18 and 1.72 against 1.7, so the
        // painted faces lie outside the white ones instead of flickering with them.
        Part("Wing tip L", body, PrimitiveType.Cube, red, new Vector3(-4.55f, -0.25f, 0.4f), Vector3.Zero, new Vector3(0.5f, 0.2f, 1.72f)).SharedMaterial = paint;
        Part("Wing tip R", body, PrimitiveType.Cube, red, new Vector3(4.55f, -0.25f, 0.4f), Vector3.Zero, new Vector3(0.5f, 0.2f, 1.72f)).SharedMaterial = paint;
        Part("Tail fin", body, PrimitiveType.Cube, red, new Vector3(0, 0.85f, -2.3f), new Vector3(-15, 0, 0), new Vector3(0.14f, 1.5f, 1.1f)).SharedMaterial = paint;
        Part("Stabiliser", body, PrimitiveType.Cube, white, new Vector3(0, 0.25f, -2.45f), Vector3.Zero, new Vector3(3.4f, 0.12f, 0.9f));
        var glass = Part("Canopy", body, PrimitiveType.Sphere, Color.FromHex(0x7FC4EA), new Vector3(0, 0.55f, 0.55f), Vector3.Zero, new Vector3(0.85f, 0.75f, 1.5f));
        glass.SharedMaterial.Emission = Color.FromHex(0x1A3A50);
        glass.SharedMaterial.FlatShading = false;
        // Turned about z so that the cylinder's axis lies along x, like an axle.
        Part("Wheel L", body, PrimitiveType.Cylinder, Color.FromHex(0x303034), new Vector3(-0.9f, -1.05f, 0.9f), new Vector3(0, 0, 90), new Vector3(0.55f, 0.1f, 0.55f));
        Part("Wheel R", body, PrimitiveType.Cylinder, Color.FromHex(0x303034), new Vector3(0.9f, -1.05f, 0.9f), new Vector3(0, 0, 90), new Vector3(0.55f, 0.1f, 0.55f));

        // The blades and the blur disc hang from this hub, so the one Spinner on it turns them
        // together.
        var hub = new GameObject("Propeller", body);
        hub.Transform.LocalPosition = new Vector3(0, 0, 3.1f);
        hub.AddComponent<Spinner>();
        Part("Blade A", hub.Transform, PrimitiveType.Cube, Color.FromHex(0x3A3A40), Vector3.Zero, Vector3.Zero, new Vector3(0.22f, 2.8f, 0.06f));
        // The same blade turned a quarter about z, which makes a cross with Blade A.
        Part("Blade B", hub.Transform, PrimitiveType.Cube, Color.FromHex(0x3A3A40), Vector3.Zero, new Vector3(0, 0, 90), new Vector3(0.22f, 2.8f, 0.06f));
        var disc = Part("Blur", hub.Transform, PrimitiveType.Cylinder, Color.FromHex(0xCCCCCC, 0.22f), Vector3.Zero, new Vector3(90, 0, 0), new Vector3(2.9f, 0.01f, 2.9f));
        // Without transparent blending the disc's alpha of 0.22 would have no effect and it would
        // hide the blades.
        disc.SharedMaterial.Blend = BlendMode.Transparent;

        foreach (var side in new[] { -1f, 1f })
        {
            var tip = new GameObject("Trail", body);
            // 4.8 is the outer edge of a wing tip: 4.55 plus half its width of 0.5.
            tip.Transform.LocalPosition = new Vector3(side * 4.8f, -0.25f, 0.1f);
            var trail = tip.AddComponent<TrailRenderer>();
            trail.StartWidth = 0.16f;
            // Width and alpha both run down to zero, so the trail thins out instead of ending in a
            // visible edge.
            trail.EndWidth = 0f;
            trail.Time = 1.2f;
            trail.StartColor = Color.White.WithAlpha(0.6f);
            trail.EndColor = Color.White.WithAlpha(0f);
        }

        var engine = new GameObject("Engine light", body).AddComponent<Light>();
        engine.Type = LightType.Point;
        engine.Color = Color.FromHex(0xFFB060);
        engine.Intensity = 1.5f;
        engine.Range = 8f;
        // Half a unit ahead of the propeller hub at 3.1, so the glow falls back on the nose.
        engine.Transform.LocalPosition = new Vector3(0, 0, 3.6f);

        var wind = new GameObject("Wind", body);
        // The emitter sits well ahead of the nose.
        wind.Transform.LocalPosition = new Vector3(0, 0, 8f);
        wind.AddComponent<ParticleSystem>().Settings = ParticlePresets.WindStreaks();
        return body;
    }

    /// <summary>
    /// Returns the renderer so that callers can swap or adjust the material. Unlike Static it
    /// leaves IsStatic alone, because these parts move with the plane. Position, angles and scale
    /// are local to the parent, so blades are placed around the hub and not the fuselage.
    /// </summary>
    private static MeshRenderer Part(string name, Transform parent, PrimitiveType type, Color color, Vector3 position, Vector3 euler, Vector3 scale)
    {
        var go = MeshRenderer.CreatePrimitive(type, name, color, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = euler;
        go.Transform.LocalScale = scale;
        return go.GetComponent<MeshRenderer>()!;
    }
}
