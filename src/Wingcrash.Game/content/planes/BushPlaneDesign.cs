/*
 * Describes the bush plane through the same pairing of painted shape and hand-kept measurements:
 * Paint builds the mesh, while the properties place the propeller, engine, rocket mount and part
 * boxes on it. A change to the wing or nose in Paint has to be carried over to those properties.
 * Three blades replace the inherited count.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Planes;

/// <summary>Plane 3: a sturdy bush plane in safety orange and forest green on big balloon tyres.</summary>
internal sealed class BushPlaneDesign : PlaneDesign
{
    private static readonly Color Orange = Color.FromHex(0xFF7A1F);
    private static readonly Color Green = Color.FromHex(0x2F6B4F);
    private static readonly Color Glass = Color.FromHex(0x8ED3F5);
    private static readonly Color Metal = Color.FromHex(0x7D8590);

    public override string RootName => "Plane3";

    public override Vector3 WingTip => new(6.3f, 1.55f, 0.9f);

    public override Vector3[] Engines => [new(0f, 0.4f, 3.2f)];

    public override Vector3? PropellerHub => new(0f, 0.35f, 4.15f);

    public override int Blades => 3;

    public override float PropellerRadius => 1.1f;

    /// <summary>
    /// At x 3 the wing lies near y 1.54, so the mount hangs about 0.64 beneath it.
    /// </summary>
    public override Vector3 RocketMount => new(3f, 0.9f, 1f);

    public override PartBox Fuselage => new(new Vector3(0f, 0.55f, -0.3f), new Vector3(1.7f, 2.2f, 8.6f));

    /// <summary>
    /// Spans x from 3.7 - 2.6 = 1.1 to 6.3, which matches WingTip and goes 0.1 past the painted tip
    /// at 6.2.
    /// </summary>
    public override PartBox RightWing => new(new Vector3(3.7f, 1.5f, 0.9f), new Vector3(5.2f, 0.55f, 2f));

    public override Color Accent => Green;

    public override void Paint(MeshBuilder b)
    {
        PlaneKit.Box(b, new Vector3(0f, 0.5f, 0.6f), new Vector3(1.6f, 1.8f, 5f), Orange);
        PlaneKit.Box(b, new Vector3(0f, 0.4f, 3.5f), new Vector3(1.4f, 1.3f, 1.2f), Green);
        // At 1.62 wide against the body's 1.6, the glass stands 0.01 proud on each side; equal
        // widths would put two colours on the same plane and make them flicker. The green belly
        // band uses 1.64 for the same effect.
        PlaneKit.Box(b, new Vector3(0f, 1.2f, 1.5f), new Vector3(1.62f, 0.7f, 1.8f), Glass);
        PlaneKit.Panel(b, new Vector3(0f, 0.6f, -1.9f), new Vector3(0f, 0.8f, -4.8f), 1.6f, 0.5f, 0.9f, Orange, Vector3.UnitX);
        PlaneKit.Box(b, new Vector3(0f, -0.1f, 0.6f), new Vector3(1.64f, 0.3f, 5f), Green);
        PlaneKit.Wings(b, new Vector3(0.7f, 1.5f, 0.9f), new Vector3(6.2f, 1.6f, 0.9f), 2f, 1.8f, 0.26f, Orange);
        PlaneKit.Box(b, new Vector3(4.8f, 1.52f, 0.9f), new Vector3(2.6f, 0.3f, 2.02f), Green);
        PlaneKit.Box(b, new Vector3(-4.8f, 1.52f, 0.9f), new Vector3(2.6f, 0.3f, 2.02f), Green);
        PlaneKit.Wings(b, new Vector3(0.2f, 0.85f, -4.5f), new Vector3(2.3f, 0.85f, -4.7f), 1.2f, 0.8f, 0.14f, Green);
        PlaneKit.Panel(b, new Vector3(0f, 1.1f, -4.4f), new Vector3(0f, 2.7f, -4.9f), 1.6f, 1f, 0.14f, Green, Vector3.UnitX);
        foreach (var x in new[] { 1f, -1f })
        {
            // Here x is only the side, 1 or -1, and each factor is the right-hand position: the
            // wing strut runs from 0.8 out to 3.2 and is mirrored on the left.
            PlaneKit.Strut(b, new Vector3(x * 0.8f, -0.2f, 1f), new Vector3(x * 3.2f, 1.4f, 0.9f), 0.12f, Metal);
            PlaneKit.Strut(b, new Vector3(x * 0.8f, -0.2f, 1.2f), new Vector3(x * 1.3f, -1f, 1.1f), 0.16f, Metal);
            PlaneKit.Wheel(b, new Vector3(x * 1.35f, WheelBottom + 0.6f, 1.1f), 0.6f, 0.5f);
        }
        PlaneKit.Strut(b, new Vector3(0f, 0.2f, -4f), new Vector3(0f, -1.4f, -4.2f), 0.1f, Metal);
        PlaneKit.Wheel(b, new Vector3(0f, WheelBottom + 0.2f, -4.2f), 0.2f, 0.14f);
        PlaneKit.Box(b, new Vector3(0f, 1.65f, 1.4f), new Vector3(1.1f, 0.12f, 1.2f), Metal);
    }
}
