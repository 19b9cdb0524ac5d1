/*
 * Describes a jet whose mesh comes from Paint and whose fixed points come from the properties,
 * which must be kept in step with the painted shape by hand. It overrides no propeller members, so
 * those keep their inherited values, and its engine point lies at the tail instead of the nose. It
 * also sets its own camera point.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Planes;

/// <summary>Jet 6: a single-engine delta with canards in royal purple and hazard yellow.</summary>
internal sealed class DeltaJetDesign : PlaneDesign
{
    private static readonly Color Purple = Color.FromHex(0x6A3FD1);
    private static readonly Color Yellow = Color.FromHex(0xFFD21F);
    private static readonly Color Dark = Color.FromHex(0x2B2540);
    private static readonly Color Glass = Color.FromHex(0x7FE0FF);
    private static readonly Color Metal = Color.FromHex(0x7D8590);

    public override string RootName => "Jetcontroller6";

    public override Vector3 WingTip => new(4.2f, -0.2f, -3.6f);

    /// <summary>
    /// The dark nozzle is centred at z -5.2 and 0.8 long, so this point lies exactly at its rear
    /// end.
    /// </summary>
    public override Vector3[] Engines => [new(0f, 0.1f, -5.6f)];

    public override Vector3 RocketMount => new(2.4f, -0.6f, -1.6f);

    /// <summary>
    /// The fuselage box ends at z -6.2, which puts this point 9.8 behind the tail and above it.
    /// </summary>
    public override Vector3 CamPoint => new(0f, 3.6f, -16f);

    public override PartBox Fuselage => new(new Vector3(0f, 0.3f, 0f), new Vector3(1.8f, 2.4f, 12.4f));

    public override PartBox RightWing => new(new Vector3(2.6f, -0.2f, -2.4f), new Vector3(3.4f, 0.5f, 3.8f));

    public override Color Accent => Yellow;

    public override void Paint(MeshBuilder b)
    {
        PlaneKit.Tube(b, new Vector3(0f, 0.1f, -0.5f), 0.75f, 9f, Purple);
        PlaneKit.Cone(b, new Vector3(0f, 0.1f, 5.2f), 0.75f, 2.4f, Purple);
        // The purple nose cone ends at z 6.4, and this cap starts at 6.3, so it swallows the point
        // and leaves no gap.
        PlaneKit.Cone(b, new Vector3(0f, 0.1f, 6.55f), 0.22f, 0.5f, Yellow);
        PlaneKit.Tube(b, new Vector3(0f, 0.1f, -5.2f), 0.6f, 0.8f, Dark);
        PlaneKit.Ball(b, new Vector3(0f, 0.8f, 2.6f), new Vector3(0.85f, 0.8f, 2.8f), Glass);
        PlaneKit.Box(b, new Vector3(0f, -0.2f, 1.6f), new Vector3(1.3f, 0.9f, 1.6f), Dark);
        // The delta: a long root chord swept to a short tip.
        PlaneKit.Wings(b, new Vector3(0.6f, -0.2f, -1.5f), new Vector3(4.2f, -0.2f, -3.6f), 6.5f, 0.6f, 0.22f, Purple);
        // Raised 0.12 above the purple wing and almost as thick, so the yellow shows on the upper
        // surface while its underside stays buried in the wing.
        PlaneKit.Wings(b, new Vector3(1.6f, -0.08f, -1.9f), new Vector3(3.6f, -0.08f, -3.3f), 1.6f, 0.5f, 0.2f, Yellow);
        PlaneKit.Wings(b, new Vector3(0.6f, 0.35f, 2.2f), new Vector3(1.8f, 0.4f, 1.9f), 1f, 0.4f, 0.1f, Yellow);
        PlaneKit.Panel(b, new Vector3(0f, 0.8f, -3.2f), new Vector3(0f, 3f, -5.2f), 3f, 0.8f, 0.14f, Purple, Vector3.UnitX);
        // Slightly wider than the 0.14 fin, so the yellow band shows on both faces.
        PlaneKit.Box(b, new Vector3(0f, 2.2f, -4.5f), new Vector3(0.16f, 0.5f, 1.3f), Yellow);
        PlaneKit.Strut(b, new Vector3(0f, -0.6f, 3.4f), new Vector3(0f, -1.3f, 3.4f), 0.14f, Metal);
        PlaneKit.Wheel(b, new Vector3(0f, WheelBottom + 0.3f, 3.4f), 0.3f, 0.2f);
        foreach (var x in new[] { 1.5f, -1.5f })
        {
            PlaneKit.Strut(b, new Vector3(x, -0.4f, -2f), new Vector3(x, -1.2f, -2f), 0.16f, Metal);
            // Nose and main wheels differ in radius, so each centre is lifted by its own: 0.3 in
            // front, 0.38 here.
            PlaneKit.Wheel(b, new Vector3(x, WheelBottom + 0.38f, -2f), 0.38f, 0.24f);
        }
    }
}
