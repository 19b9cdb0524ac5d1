/*
 * Describes the biplane twice over: Paint draws its shape into a mesh builder, and the properties
 * give the points and boxes other code needs, such as the propeller hub, rocket mount and wing
 * box. Nothing links the two, so moving a painted part means updating the matching property by
 * hand. The nose points along +z and the right wing along +x.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Planes;

/// <summary>Plane 2: a nimble stunt biplane in cherry red and cream with a checkered cowling ring.</summary>
internal sealed class BiplaneDesign : PlaneDesign
{
    private static readonly Color Red = Color.FromHex(0xE23B3B);
    private static readonly Color Cream = Color.FromHex(0xFFF1D6);
    private static readonly Color Dark = Color.FromHex(0x2A2D33);
    private static readonly Color Wood = Color.FromHex(0x9B6B3F);

    public override string RootName => "Plane2";

    public override Vector3 WingTip => new(4.6f, 1.4f, 1f);

    public override Vector3[] Engines => [new(0f, 0f, 2.4f)];

    /// <summary>
    /// The cream cowling is centred at z 2.75 and 0.7 long, so it ends at 3.1 and the hub sits 0.05
    /// in front of it.
    /// </summary>
    public override Vector3? PropellerHub => new(0f, 0f, 3.15f);

    public override float PropellerRadius => 0.95f;

    public override Vector3 RocketMount => new(2.2f, -0.75f, 0.8f);

    public override PartBox Fuselage => new(new Vector3(0f, 0.2f, -0.3f), new Vector3(1.2f, 1.6f, 7.2f));

    /// <summary>
    /// One box takes in both wings: y runs from 0.45 - 1.1 = -0.65 to 1.55, around the lower wing
    /// near -0.4 and the upper near 1.4, and x reaches 4.6, the wing tip.
    /// </summary>
    public override PartBox RightWing => new(new Vector3(2.8f, 0.45f, 0.85f), new Vector3(3.6f, 2.2f, 1.5f));

    public override Color Accent => Cream;

    public override void Paint(MeshBuilder b)
    {
        PlaneKit.Tube(b, new Vector3(0f, 0f, 0.4f), 0.6f, 4.2f, Red);
        PlaneKit.Cone(b, new Vector3(0f, 0.05f, -2.8f), 0.55f, -3.2f, Red);
        PlaneKit.Tube(b, new Vector3(0f, 0f, 2.75f), 0.7f, 0.7f, Cream);
        PlaneKit.Tube(b, new Vector3(0f, 0f, 2.4f), 0.72f, 0.12f, Dark);
        PlaneKit.Box(b, new Vector3(0f, 0.65f, 0.1f), new Vector3(0.8f, 0.25f, 0.9f), Dark);
        PlaneKit.Box(b, new Vector3(0f, 0.55f, -0.6f), new Vector3(1f, 0.2f, 0.6f), Wood);
        PlaneKit.Wings(b, new Vector3(0.5f, -0.45f, 0.7f), new Vector3(4.4f, -0.35f, 0.7f), 1.35f, 1.2f, 0.18f, Cream);
        PlaneKit.Wings(b, new Vector3(0.05f, 1.35f, 1f), new Vector3(4.6f, 1.45f, 1f), 1.35f, 1.2f, 0.18f, Red);
        foreach (var x in new[] { 3.6f, -3.6f })
        {
            // At x 3.6 the lower wing lies near y -0.37 and the upper near 1.43, so these ends
            // meet the wings; moving either wing means moving the struts too.
            PlaneKit.Strut(b, new Vector3(x, -0.3f, 0.5f), new Vector3(x, 1.35f, 0.8f), 0.09f, Dark);
            PlaneKit.Strut(b, new Vector3(x, -0.3f, 1.1f), new Vector3(x, 1.35f, 1.4f), 0.09f, Dark);
        }
        PlaneKit.Strut(b, new Vector3(0.45f, 0.5f, 0.9f), new Vector3(0.4f, 1.3f, 1f), 0.08f, Dark);
        PlaneKit.Strut(b, new Vector3(-0.45f, 0.5f, 0.9f), new Vector3(-0.4f, 1.3f, 1f), 0.08f, Dark);
        PlaneKit.Wings(b, new Vector3(0.15f, 0.25f, -3.9f), new Vector3(1.7f, 0.25f, -4.05f), 0.9f, 0.6f, 0.1f, Cream);
        PlaneKit.Panel(b, new Vector3(0f, 0.35f, -3.9f), new Vector3(0f, 1.6f, -4.35f), 1.1f, 0.6f, 0.1f, Cream, Vector3.UnitX);
        foreach (var x in new[] { 0.95f, -0.95f })
        {
            PlaneKit.Strut(b, new Vector3(x * 0.35f, -0.5f, 1.4f), new Vector3(x, -1.2f, 1.2f), 0.1f, Dark);
            // The centre is raised by the wheel's own radius, so the main wheels and the smaller
            // tail wheel all rest at WheelBottom.
            PlaneKit.Wheel(b, new Vector3(x, WheelBottom + 0.4f, 1.2f), 0.4f, 0.22f);
        }
        PlaneKit.Strut(b, new Vector3(0f, -0.4f, -3.3f), new Vector3(0f, -1.45f, -3.6f), 0.08f, Dark);
        PlaneKit.Wheel(b, new Vector3(0f, WheelBottom + 0.15f, -3.6f), 0.15f, 0.1f);
    }
}
