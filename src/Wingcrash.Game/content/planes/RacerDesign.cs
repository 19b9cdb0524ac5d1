/*
 * Describes plane 4 through fixed coordinates in the plane's frame. PlaneModels reads the
 * properties to place colliders, effects, rockets and propeller, and calls Paint to bake the still
 * parts into one mesh. The two are linked only by their numbers, so moving a painted shape means
 * moving the matching property too.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Planes;

/// <summary>Plane 4: a sleek low-wing racer in electric blue and silver with a long nose and a bubble canopy.</summary>
internal sealed class RacerDesign : PlaneDesign
{
    private static readonly Color Blue = Color.FromHex(0x1E88E5);
    private static readonly Color Silver = Color.FromHex(0xDCE3EA);
    private static readonly Color Gold = Color.FromHex(0xFFD23F);
    private static readonly Color Glass = Color.FromHex(0x6FC3F0);
    private static readonly Color Metal = Color.FromHex(0x7D8590);

    public override string RootName => "Plane4";

    public override Vector3 WingTip => new(4.5f, -0.25f, 0.3f);

    public override Vector3[] Engines => [new(0f, 0f, 2.8f)];

    /// <summary>
    /// The spinner's base starts 0.1 behind the hub, at z 4.2, just where the silver cowling ends.
    /// </summary>
    public override Vector3? PropellerHub => new(0f, 0f, 4.3f);

    public override int Blades => 3;

    public override float PropellerRadius => 0.95f;

    /// <summary>
    /// The rocket's pylon rises 0.32 above this point to y -0.43, which meets the underside of the
    /// wing at x 2.3.
    /// </summary>
    public override Vector3 RocketMount => new(2.3f, -0.75f, 0.4f);

    public override PartBox Fuselage => new(new Vector3(0f, 0.1f, 0f), new Vector3(1.2f, 1.4f, 8.6f));

    /// <summary>
    /// Spans x 0.9 to 4.5, so its outer end agrees with WingTip.
    /// </summary>
    public override PartBox RightWing => new(new Vector3(2.7f, -0.35f, 0.3f), new Vector3(3.6f, 0.45f, 1.8f));

    public override Color Accent => Gold;

    public override void Paint(MeshBuilder b)
    {
        PlaneKit.Tube(b, new Vector3(0f, 0f, 1f), 0.6f, 5f, Blue);
        // The negative length points the cone backwards. It runs from z -1.3 to -4.5 and overlaps
        // the tube, which ends at -1.5, so no gap shows.
        PlaneKit.Cone(b, new Vector3(0f, 0.05f, -2.9f), 0.58f, -3.2f, Blue);
        PlaneKit.Tube(b, new Vector3(0f, 0f, 3.8f), 0.55f, 0.8f, Silver);
        PlaneKit.Tube(b, new Vector3(0f, 0f, 1f), 0.62f, 0.5f, Gold);
        PlaneKit.Ball(b, new Vector3(0f, 0.55f, -0.5f), new Vector3(0.75f, 0.7f, 1.9f), Glass);
        PlaneKit.Panel(b, new Vector3(0f, 0.5f, -1.5f), new Vector3(0f, 0.45f, -3.8f), 0.3f, 0.2f, 0.3f, Blue, Vector3.UnitX);
        PlaneKit.Wings(b, new Vector3(0.5f, -0.4f, 0.5f), new Vector3(4.4f, -0.25f, 0.2f), 2f, 1f, 0.2f, Silver);
        PlaneKit.Box(b, WingTip, new Vector3(0.2f, 0.24f, 1.05f), Gold);
        PlaneKit.Box(b, PlaneKit.Mirror(WingTip), new Vector3(0.2f, 0.24f, 1.05f), Gold);
        PlaneKit.Wings(b, new Vector3(0.15f, 0.1f, -4f), new Vector3(1.6f, 0.15f, -4.25f), 0.9f, 0.45f, 0.1f, Silver);
        // A fin needs its thickness across x; with the default y it would lie along the fin's
        // height and leave the panel flat.
        PlaneKit.Panel(b, new Vector3(0f, 0.4f, -4f), new Vector3(0f, 1.7f, -4.6f), 1.1f, 0.5f, 0.1f, Blue, Vector3.UnitX);
        PlaneKit.Box(b, new Vector3(0f, 1.2f, -4.3f), new Vector3(0.14f, 0.3f, 0.7f), Gold);
        foreach (var x in new[] { 1.3f, -1.3f })
        {
            PlaneKit.Strut(b, new Vector3(x, -0.45f, 0.9f), new Vector3(x, -1.25f, 1f), 0.12f, Metal);
            // Adding the radius to WheelBottom puts the lowest point of the tyre at exactly y
            // -1.6; the tail wheel does the same with 0.15.
            PlaneKit.Wheel(b, new Vector3(x, WheelBottom + 0.32f, 1f), 0.32f, 0.18f);
        }
        PlaneKit.Strut(b, new Vector3(0f, -0.3f, -3.6f), new Vector3(0f, -1.45f, -3.8f), 0.08f, Metal);
        PlaneKit.Wheel(b, new Vector3(0f, WheelBottom + 0.15f, -3.8f), 0.15f, 0.1f);
    }
}
