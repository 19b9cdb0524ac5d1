using System.Numerics;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Game.Flight;

namespace Wingcrash.Game.Pilot;

public sealed partial class AutoPilot
{
    /// <summary>The least stick that counts: the flight input ignores smaller deflections.</summary>
    private const float MinStick = 0.34f;

    /// <summary>Heading error (degrees) that asks for a full turn.</summary>
    private const float FullTurnError = 25f;

    /// <summary>Steepest climb or dive asked of the plane, degrees.</summary>
    private const float MaxPath = 16f;

    /// <summary>Turns toward the target and holds the slope that meets it.</summary>
    private void Steer(SimpleAirPlaneController plane, Vector3 target)
    {
        var t = plane.Transform;
        var to = target - t.Position;
        var flat = new Vector2(to.X, to.Z).Length();
        var heading = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg;
        var error = MathUtil.DeltaAngle(Heading(t), heading);
        var x = 0f;
        if (MathF.Abs(error) > 1f && !plane.grounded)
            x = MathF.Sign(error) * Math.Clamp(MathF.Abs(error) / FullTurnError, MinStick, 1f);
        var path = Math.Clamp(MathF.Atan2(to.Y, MathF.Max(flat, 1f)) * MathUtil.Rad2Deg, -MaxPath, MaxPath);
        if (Landing)
            path = MathF.Min(path, -1.5f);
        var pitchError = path - NoseUp(t);
        // With the throttle closed the nose drops the moment the stick is let go: hold it back sooner.
        var backAt = Landing ? 0.3f : 1.2f;
        var y = pitchError > backAt ? 0.7f : pitchError < -1.2f ? -0.7f : 0f;
        Stick(x, y);
    }
}
