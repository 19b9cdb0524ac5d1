/*
 * Describes the propeller trainer in plane space, where +Z is the nose, +Y is up and +X is the
 * right wing. The overridden properties give mount points and rough boxes, while Paint adds the
 * visible shapes to the mesh builder. The two are separate sets of numbers, so a change to the
 * painted shape needs a matching change in the properties.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Planes;

/// <summary>Plane 1: a forgiving high-wing trainer in white, sunshine yellow and blue, with a nose wheel.</summary>
internal sealed class TrainerDesign : PlaneDesign
{
    private static readonly Color White = Color.FromHex(0xF7F7F2);
    private static readonly Color Yellow = Color.FromHex(0xFFC83D);
    private static readonly Color Blue = Color.FromHex(0x2F6FD6);
    private static readonly Color Glass = Color.FromHex(0x8ED3F5);
    private static readonly Color Metal = Color.FromHex(0x9AA3AD);

    public override string RootName => "Plane1";

    public override Vector3 WingTip => new(5.6f, 1.2f, 0.8f);

    public override Vector3[] Engines => [new(0f, 0.1f, 3f)];

    /// <summary>
    /// The blue nose box ends at 3.2 + 0.45 = 3.65, so the hub at 3.8 turns 0.15 clear of it.
    /// </summary>
    public override Vector3? PropellerHub => new(0f, 0.1f, 3.8f);

    public override Vector3 RocketMount => new(2.6f, 0.6f, 0.9f);

    public override PartBox Fuselage => new(new Vector3(0f, 0.3f, -0.2f), new Vector3(1.4f, 1.8f, 8f));

    /// <summary>
    /// Spans x from 3.3 - 2.3 = 1 to 3.3 + 2.3 = 5.6, which is where WingTip lies.
    /// </summary>
    public override PartBox RightWing => new(new Vector3(3.3f, 1.15f, 0.8f), new Vector3(4.6f, 0.5f, 1.8f));

    public override Color Accent => Blue;

    public override void Paint(MeshBuilder b)
    {
        PlaneKit.Box(b, new Vector3(0f, 0.2f, 0.4f), new Vector3(1.3f, 1.4f, 5f), White);
        PlaneKit.Box(b, new Vector3(0f, 0.1f, 3.2f), new Vector3(1.15f, 1.1f, 0.9f), Blue);
        PlaneKit.Box(b, new Vector3(0f, 0.95f, 1.1f), new Vector3(1.32f, 0.6f, 1.7f), Glass);
        PlaneKit.Panel(b, new Vector3(0f, 0.4f, -2f), new Vector3(0f, 0.55f, -4.6f), 1.2f, 0.5f, 0.75f, White, Vector3.UnitX);
        // Slightly wider than the 1.3 body, so the stripe stands 0.02 proud on each side instead
        // of sharing its faces and flickering.
        PlaneKit.Box(b, new Vector3(0f, 0.05f, 0.4f), new Vector3(1.34f, 0.25f, 5f), Blue);
        PlaneKit.Wings(b, new Vector3(0.6f, 1.15f, 0.8f), new Vector3(5.5f, 1.25f, 0.8f), 1.8f, 1.4f, 0.22f, Yellow);
        // The caps follow WingTip, but the wing above has its own end point; move both together or
        // they part.
        PlaneKit.Box(b, WingTip, new Vector3(0.25f, 0.28f, 1.45f), Blue);
        PlaneKit.Box(b, PlaneKit.Mirror(WingTip), new Vector3(0.25f, 0.28f, 1.45f), Blue);
        PlaneKit.Wings(b, new Vector3(0.2f, 0.55f, -4.3f), new Vector3(2f, 0.55f, -4.45f), 1f, 0.6f, 0.12f, Yellow);
        PlaneKit.Panel(b, new Vector3(0f, 0.8f, -4.2f), new Vector3(0f, 2.1f, -4.75f), 1.3f, 0.7f, 0.12f, Blue, Vector3.UnitX);
        PlaneKit.Strut(b, new Vector3(0.6f, -0.4f, 0.9f), new Vector3(2.8f, 1.05f, 0.9f), 0.1f, Metal);
        PlaneKit.Strut(b, new Vector3(-0.6f, -0.4f, 0.9f), new Vector3(-2.8f, 1.05f, 0.9f), 0.1f, Metal);
        foreach (var x in new[] { 1.15f, -1.15f })
        {
            PlaneKit.Strut(b, new Vector3(x * 0.5f, -0.45f, 0.9f), new Vector3(x, -1.2f, 0.9f), 0.12f, Metal);
            // The centre is raised by the wheel's own radius, so the tyre's lowest point lands on
            // WheelBottom.
            PlaneKit.Wheel(b, new Vector3(x, WheelBottom + 0.4f, 0.9f), 0.4f, 0.25f);
        }
        PlaneKit.Strut(b, new Vector3(0f, -0.4f, 2.8f), new Vector3(0f, -1.25f, 2.8f), 0.12f, Metal);
        PlaneKit.Wheel(b, new Vector3(0f, WheelBottom + 0.35f, 2.8f), 0.35f, 0.2f);
    }
}
