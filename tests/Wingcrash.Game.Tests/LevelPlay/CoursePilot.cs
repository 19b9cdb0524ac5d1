using System.Numerics;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Tests.Flight;

namespace Wingcrash.Game.Tests.LevelPlay;

/// <summary>
/// Flies a course with the player's controls only: the HUD's stick and throttle (through
/// <see cref="HudPilot"/>), the brake key and the fire key. Each frame it banks toward the bearing of
/// its aim point and raises or lowers the nose toward the point's elevation.
/// </summary>
internal sealed class CoursePilot(HeadlessHost host, SimpleAirPlaneController plane)
{
    public HudPilot Hud { get; } = new(host, plane);

    /// <summary>Nose above the horizon, degrees.</summary>
    public float NoseUp => -Hud.Pitch;

    /// <summary>One frame of steering toward <paramref name="point"/>; <paramref name="noseUp"/> overrides the wanted pitch.</summary>
    public void Steer(Vector3 point, float? noseUp = null)
    {
        var to = point - plane.Transform.Position;
        var wanted = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg;
        var error = MathUtil.DeltaAngle(Hud.Heading, wanted);
        var x = MathF.Abs(error) < 1.5f ? 0f : MathF.Sign(error) * Math.Clamp(MathF.Abs(error) / 20f, 0.45f, 0.9f);
        var flat = MathF.Sqrt((to.X * to.X) + (to.Z * to.Z));
        var pitchWanted = noseUp ?? (MathF.Atan2(to.Y, flat) * MathUtil.Rad2Deg);
        var pitchError = pitchWanted - NoseUp;
        var y = MathF.Abs(pitchError) < 1f ? 0f : MathF.Sign(pitchError) * Math.Clamp(MathF.Abs(pitchError) / 8f, 0.6f, 1f);
        Hud.HoldStick(new Vector2(x, y));
        host.Frame();
    }

    /// <summary>Steers toward <paramref name="point"/> until <paramref name="done"/> holds; false if <paramref name="maxSeconds"/> pass first.</summary>
    public bool FlyToward(Func<Vector3> point, Func<bool> done, float maxSeconds)
    {
        var frames = (int)(maxSeconds / host.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (done())
                return true;
            Steer(point());
        }
        return done();
    }

    /// <summary>
    /// Holds a shallow descent toward <paramref name="touchdown"/>, flares just above the ground, lets the plane
    /// settle and rolls on, holding the brake once <paramref name="brakeFrom"/> (z along the runway) is passed.
    /// </summary>
    public bool Land(Vector3 touchdown, float glideDegrees, float brakeFrom, Func<bool> done, float maxSeconds)
    {
        var frames = (int)(maxSeconds / host.FrameTime);
        for (var i = 0; i < frames && !done(); i++)
        {
            var height = plane.Transform.Position.Y - touchdown.Y;
            if (plane.grounded)
            {
                Hud.ReleaseStick();
                if (plane.Transform.Position.Z > brakeFrom)
                    host.KeyPress(Key.B);
                host.Frame();
                continue;
            }
            var to = touchdown - plane.Transform.Position;
            var flat = MathF.Sqrt((to.X * to.X) + (to.Z * to.Z));
            // Nose down a little steeper than the line to the touchdown point, so the plane comes down on it
            // (past it, a steady descent); just above the ground the nose comes up to settle it gently.
            var toPoint = to.Z > 0f ? MathF.Atan2(height, MathF.Max(flat, 1f)) * MathUtil.Rad2Deg : glideDegrees;
            var onPath = -Math.Clamp(toPoint + 2f, 2f, glideDegrees + 3f);
            var aim = touchdown with { Y = plane.Transform.Position.Y, Z = MathF.Max(touchdown.Z, plane.Transform.Position.Z + 200f) };
            Steer(aim, height < 5f ? -1f : onPath);
        }
        host.KeyRelease(Key.B);
        return done();
    }

    public void Fire()
    {
        host.TapKey(Key.LeftControl);
    }
}
