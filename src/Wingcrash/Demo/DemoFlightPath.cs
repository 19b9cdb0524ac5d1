using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Demo;

/// <summary>Flies its object round an ellipse over the city, rising and falling, banking into the turn.</summary>
internal sealed class DemoFlightPath : Behaviour
{
    public Vector3 Center { get; set; } = new(0f, 0f, -100f);

    public Vector2 Radii { get; set; } = new(420f, 330f);

    public float Altitude { get; set; } = 70f;

    public float Speed { get; set; } = 45f;

    /// <summary>Angle along the ellipse in radians.</summary>
    public float Angle { get; set; } = -2.2f;

    protected internal override void Start() => Place();

    protected internal override void Update()
    {
        Angle += Speed * Time.DeltaTime / ((Radii.X + Radii.Y) * 0.5f);
        Place();
    }

    private Vector3 At(float a) => Center + new Vector3(Radii.X * MathF.Cos(a), Altitude + (18f * MathF.Sin(2f * a)), Radii.Y * MathF.Sin(a));

    private void Place()
    {
        var p = At(Angle);
        var ahead = At(Angle + 0.01f);
        var forward = Vector3.Normalize(ahead - p);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var toCenter = Vector3.Normalize(new Vector3(Center.X - p.X, 0f, Center.Z - p.Z));
        // Turning toward the centre: lower the wing on that side (negative roll lowers the right wing).
        var bank = 28f * MathF.Sign(Vector3.Dot(toCenter, right));
        Transform.SetPositionAndRotation(p, MathUtil.LookRotation(forward, Vector3.UnitY) * MathUtil.AngleAxis(-bank, Vector3.UnitZ));
    }
}
