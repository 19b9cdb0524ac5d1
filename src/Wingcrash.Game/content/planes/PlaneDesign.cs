using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Content.Planes;

/// <summary>A box in the plane's frame: where a crash collider or a part sits.</summary>
internal readonly record struct PartBox(Vector3 Center, Vector3 Size);

/// <summary>
/// One plane's look and the places its working parts attach to, in the plane's frame (nose +z, right
/// wing +x, wheels resting at y -1.6 so the root stands 1.6 above the ground).
/// </summary>
internal abstract class PlaneDesign
{
    public const float WheelBottom = -1.6f;

    /// <summary>The root object's name, which the game reads (jets get a smaller crash radius).</summary>
    public abstract string RootName { get; }

    /// <summary>The right wing tip; trails and the right-wing collider end here (the left side mirrors it).</summary>
    public abstract Vector3 WingTip { get; }

    /// <summary>Engine glow, fire and sound points.</summary>
    public abstract Vector3[] Engines { get; }

    /// <summary>The spinner of the propeller; null for jets.</summary>
    public virtual Vector3? PropellerHub => null;

    public virtual int Blades => 2;

    public virtual float PropellerRadius => 1f;

    /// <summary>The rocket rail under the right wing (mirrored for the left).</summary>
    public abstract Vector3 RocketMount { get; }

    public abstract PartBox Fuselage { get; }

    /// <summary>The right wing's crash box (mirrored for the left).</summary>
    public abstract PartBox RightWing { get; }

    /// <summary>Where the chase camera looks from, behind and above.</summary>
    public virtual Vector3 CamPoint => new(0f, 3.2f, -13f);

    /// <summary>The livery's accent, used for the propeller tips and the rockets' bands.</summary>
    public abstract Color Accent { get; }

    /// <summary>Paints every part that does not move into one mesh.</summary>
    public abstract void Paint(MeshBuilder b);
}
