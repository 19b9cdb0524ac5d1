/*
 * Builds the meshes of the traffic vehicles from coloured boxes, tubes and cones. Get is the way
 * in: it returns the cached mesh for a kind and paint, or has Paint assemble one and stores it.
 * Paint lays out the road vehicles and the boat itself, with Wheels for the axles, and leaves
 * planes to LightPlane. Size states the dimensions apart from the meshes, so a change of shape
 * must be carried over there by hand.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Game.Content.Planes;

namespace Wingcrash.Game.Content.Traffic;

/// <summary>
/// Low-poly vehicles painted per vertex into one mesh each, so a car costs one draw. Origin at the
/// middle of the wheelbase on the ground, nose along +z. Built once per kind and paint.
/// </summary>
internal static class TrafficShapes
{
    private static readonly Color Tyre = Color.FromHex(0x2E3136);
    private static readonly Color Glass = Color.FromHex(0x7FB4D8);
    private static readonly Color White = Color.FromHex(0xF2F2EE);
    /// <summary>
    /// Keyed by the paint as well as the kind, because the colour is baked into the vertices;
    /// entries are not removed, so each new paint adds a mesh for good.
    /// </summary>
    private static readonly Dictionary<(VehicleKind, uint), Mesh> Cache = [];

    /// <summary>
    /// Callers with the same kind and paint get the same mesh object, so a change made to it would
    /// show on all of those vehicles.
    /// </summary>
    public static Mesh Get(VehicleKind kind, uint paint)
    {
        // The lock covers the build as well as the lookup, so two threads asking for the same new
        // mesh can't both build it.
        lock (Cache)
        {
            if (!Cache.TryGetValue((kind, paint), out var mesh))
            {
                mesh = Paint(kind, Color.FromHex(paint));
                Cache[(kind, paint)] = mesh;
            }
            return mesh;
        }
    }

    /// <summary>Length, width and height of a kind, for spacing and for its collider.</summary>
    public static Vector3 Size(VehicleKind kind) => kind switch
    {
        VehicleKind.Car => new Vector3(2.8f, 2.2f, 6f),
        VehicleKind.Bus => new Vector3(3.4f, 4f, 15f),
        VehicleKind.Truck => new Vector3(3.4f, 4.4f, 14f),
        VehicleKind.Boat => new Vector3(6f, 5f, 20f),
        _ => new Vector3(14f, 4f, 12f),
    };

    private static Mesh Paint(VehicleKind kind, Color paint)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case VehicleKind.Car:
                Wheels(b, 1.9f, 1.2f, 0.5f);
                PlaneKit.Box(b, new Vector3(0f, 0.9f, 0f), new Vector3(2.8f, 0.9f, 6f), paint);
                PlaneKit.Box(b, new Vector3(0f, 1.75f, -0.3f), new Vector3(2.4f, 0.8f, 3f), Glass);
                break;
            case VehicleKind.Bus:
                Wheels(b, 5f, 1.5f, 0.6f);
                PlaneKit.Box(b, new Vector3(0f, 2.1f, 0f), new Vector3(3.4f, 3.2f, 15f), paint);
                // The glass is 0.1 wider than the body, so it stands 0.05 proud on either side and
                // shows as a band of windows.
                PlaneKit.Box(b, new Vector3(0f, 2.6f, 0.2f), new Vector3(3.5f, 1f, 14f), Glass);
                PlaneKit.Box(b, new Vector3(0f, 3.75f, 0f), new Vector3(3.2f, 0.1f, 14.6f), White);
                break;
            case VehicleKind.Truck:
                Wheels(b, 4.5f, 1.5f, 0.7f);
                PlaneKit.Box(b, new Vector3(0f, 2f, 5.2f), new Vector3(3.2f, 2.8f, 3.2f), paint);
                // The cab's front is at 5.2 + 1.6 = 6.8, and the pane fills 6.8 to 6.9, just ahead
                // of it.
                PlaneKit.Box(b, new Vector3(0f, 2.7f, 6.85f), new Vector3(2.8f, 1f, 0.1f), Glass);
                PlaneKit.Box(b, new Vector3(0f, 2.4f, -1.8f), new Vector3(3f, 3f, 10f), White);
                break;
            case VehicleKind.Boat:
                PlaneKit.Box(b, new Vector3(0f, 0.8f, 0f), new Vector3(6f, 2.2f, 17f), paint);
                // The bow starts at 8.5, where the 17 long hull ends.
                PlaneKit.Cone(b, new Vector3(0f, 0.8f, 8.5f), 3f, 3.5f, paint);
                PlaneKit.Box(b, new Vector3(0f, 2.1f, 0f), new Vector3(6.1f, 0.4f, 17.2f), White);
                PlaneKit.Box(b, new Vector3(0f, 3.4f, -3f), new Vector3(4f, 2.4f, 5f), White);
                PlaneKit.Box(b, new Vector3(0f, 3.7f, -0.45f), new Vector3(3.6f, 0.9f, 0.1f), Glass);
                break;
            default:
                // Takes Plane and any value without a case of its own, as the last arm of Size
                // does.
                LightPlane(b, paint);
                break;
        }
        return b.Build(kind.ToString());
    }

    /// <summary>Each axle's pair of tyres as one dark block: seen from the air a round wheel only costs vertices.</summary>
    private static void Wheels(MeshBuilder b, float wheelbase, float track, float radius)
    {
        // For a car the axles lie at z = -0.95 and 0.95, each block 1.2 * 1.2 + 0.5 = 1.94 wide.
        // Centring it at the radius rests its underside on y = 0.
        foreach (var z in new[] { -wheelbase * 0.5f, wheelbase * 0.5f })
            PlaneKit.Box(b, new Vector3(0f, radius, z), new Vector3((track * 1.2f) + 0.5f, radius * 2f, radius * 2f), Tyre);
    }

    /// <summary>A small high-wing plane, centred on its middle (it flies, so no ground origin).</summary>
    private static void LightPlane(MeshBuilder b, Color paint)
    {
        PlaneKit.Tube(b, Vector3.Zero, 0.8f, 9f, paint);
        PlaneKit.Cone(b, new Vector3(0f, 0f, 4.5f), 0.8f, 1.2f, White);
        // The negative length runs the cone backwards from the tube's rear end at -4.5.
        PlaneKit.Cone(b, new Vector3(0f, 0.1f, -4.5f), 0.7f, -2.5f, paint);
        PlaneKit.Box(b, new Vector3(0f, 0.6f, 1.6f), new Vector3(1.3f, 0.7f, 1.6f), Glass);
        // The span of 14 is the width Size gives for a plane.
        PlaneKit.Box(b, new Vector3(0f, 1f, 0.9f), new Vector3(14f, 0.25f, 2.2f), White);
        PlaneKit.Box(b, new Vector3(0f, 0.2f, -5.6f), new Vector3(4.6f, 0.18f, 1.3f), White);
        PlaneKit.Box(b, new Vector3(0f, 1.2f, -5.7f), new Vector3(0.18f, 2f, 1.4f), paint);
        PlaneKit.Box(b, new Vector3(0f, 0f, 5.2f), new Vector3(3f, 0.2f, 0.15f), Tyre);
    }
}
