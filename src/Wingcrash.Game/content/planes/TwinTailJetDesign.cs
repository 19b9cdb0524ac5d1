/*
 * Describes the twin-engine jet in plane space, nose along +Z and right wing along +X. The
 * overridden properties give mount points, camera point and rough boxes, and Paint adds the
 * visible shapes to the mesh builder. Paired parts come from loops over a positive and a negative
 * x, or from a right-hand and a left-hand call.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Planes;

/// <summary>Jet 5: a twin-engine, twin-tail fighter in arctic white with flame-red stripes.</summary>
internal sealed class TwinTailJetDesign : PlaneDesign
{
    private static readonly Color White = Color.FromHex(0xF2F4F7);
    private static readonly Color Red = Color.FromHex(0xE5392F);
    private static readonly Color Grey = Color.FromHex(0x5E6672);
    private static readonly Color Glass = Color.FromHex(0xF5B942);
    private static readonly Color Metal = Color.FromHex(0x7D8590);

    public override string RootName => "Jetcontroller5";

    public override Vector3 WingTip => new(4.8f, -0.1f, -1.8f);

    /// <summary>
    /// Both points lie inside the short metal nozzles, which Paint centres at z -5.15 with a length
    /// of 0.3.
    /// </summary>
    public override Vector3[] Engines => [new(0.55f, 0f, -5.2f), new(-0.55f, 0f, -5.2f)];

    public override Vector3 RocketMount => new(2.6f, -0.55f, -0.6f);

    public override Vector3 CamPoint => new(0f, 3.6f, -16f);

    public override PartBox Fuselage => new(new Vector3(0f, 0.2f, 0f), new Vector3(2f, 1.8f, 11.5f));

    public override PartBox RightWing => new(new Vector3(3f, -0.1f, -1f), new Vector3(3.8f, 0.5f, 3f));

    public override Color Accent => Red;

    public override void Paint(MeshBuilder b)
    {
        PlaneKit.Tube(b, new Vector3(0f, 0.1f, 0f), 0.8f, 7.5f, White);
        // The body tube ends at 7.5 / 2 = 3.75 and this cone starts at 4.9 - 1.15 = 3.75, so they
        // meet without a gap; change one length and the other's centre must move.
        PlaneKit.Cone(b, new Vector3(0f, 0.1f, 4.9f), 0.8f, 2.3f, White);
        PlaneKit.Cone(b, new Vector3(0f, 0.1f, 6.25f), 0.25f, 0.5f, Grey);
        PlaneKit.Ball(b, new Vector3(0f, 0.85f, 2.4f), new Vector3(0.9f, 0.8f, 2.6f), Glass);
        foreach (var x in new[] { 0.55f, -0.55f })
        {
            PlaneKit.Tube(b, new Vector3(x, 0f, -3.8f), 0.48f, 2.6f, Grey);
            PlaneKit.Tube(b, new Vector3(x, 0f, -5.15f), 0.42f, 0.3f, Metal);
            PlaneKit.Box(b, new Vector3(x * 1.9f, -0.1f, 1.2f), new Vector3(0.6f, 0.8f, 2.2f), Grey);
        }
        // The body's top is at 0.1 + 0.8 = 0.9, and this strip fills 0.9 to 0.96, resting on the
        // spine.
        PlaneKit.Box(b, new Vector3(0f, 0.93f, -0.8f), new Vector3(0.3f, 0.06f, 5f), Red);
        PlaneKit.Wings(b, new Vector3(0.7f, -0.1f, 0.2f), new Vector3(4.8f, -0.1f, -1.8f), 4f, 1.2f, 0.22f, White);
        PlaneKit.Box(b, new Vector3(2.8f, 0.02f, -0.8f), new Vector3(2f, 0.02f, 0.4f), Red);
        PlaneKit.Box(b, new Vector3(-2.8f, 0.02f, -0.8f), new Vector3(2f, 0.02f, 0.4f), Red);
        PlaneKit.Wings(b, new Vector3(0.8f, 0f, -4.5f), new Vector3(2.6f, 0f, -5.2f), 1.6f, 0.8f, 0.12f, White);
        // A turn of -0.2 radians about Z leans an upright fin towards +X. For the right fin, (0,
        // 2, -1.2) becomes about (0.4, 1.96, -1.2), so its tip lands near (1.4, 2.56, -5). The
        // conjugate is the opposite turn and leans the left fin outwards by the same amount.
        var cant = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.2f);
        foreach (var x in new[] { 1f, -1f })
        {
            var root = new Vector3(x * 1f, 0.6f, -3.8f);
            var tip = root + Vector3.Transform(new Vector3(0f, 2f, -1.2f), x > 0f ? cant : Quaternion.Conjugate(cant));
            PlaneKit.Panel(b, root, tip, 2f, 0.9f, 0.12f, Red, Vector3.UnitX);
        }
        PlaneKit.Strut(b, new Vector3(0f, -0.6f, 3.6f), new Vector3(0f, -1.3f, 3.6f), 0.14f, Metal);
        PlaneKit.Wheel(b, new Vector3(0f, WheelBottom + 0.3f, 3.6f), 0.3f, 0.2f);
        foreach (var x in new[] { 1.4f, -1.4f })
        {
            PlaneKit.Strut(b, new Vector3(x, -0.4f, -1f), new Vector3(x, -1.2f, -1f), 0.16f, Metal);
            PlaneKit.Wheel(b, new Vector3(x, WheelBottom + 0.38f, -1f), 0.38f, 0.24f);
        }
    }
}
