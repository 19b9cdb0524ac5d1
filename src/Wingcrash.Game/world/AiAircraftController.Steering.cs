using System.Numerics;
using Wingcrash.Engine.Mathematics;

namespace Wingcrash.Game.Scenery;

public sealed partial class AiAircraftController
{
    private const float GroundProbe = 2000f;

    /// <summary>Above the tallest thing in any world.</summary>
    private const float SkyCeiling = 2000f;

    /// <summary>Ways out when something lies ahead: up, either side, steeply up; tried in this order.</summary>
    private static readonly (float Pitch, float Yaw)[] Escapes = [(-30f, 0f), (-15f, -45f), (-15f, 45f), (-60f, 0f), (0f, -90f), (0f, 90f)];

    private Vector3 Steer(Vector3 position, Vector3 forward, Vector3 aim, out bool escaping)
    {
        escaping = false;
        var to = aim - position;
        var desired = to.LengthSquared() > 1e-4f ? Vector3.Normalize(to) : forward;
        var lookAhead = (speed * 2.5f) + 60f;
        // The floor under the plane and under where it will be a few seconds on.
        var floor = MathF.Max(GroundBelow(position), GroundBelow(position + (Flat(forward) * lookAhead))) + minClearance;
        desired = ClampPitch(desired, maxPitch);
        if (position.Y < floor)
        {
            desired = ClampPitch(Vector3.Normalize(Flat(desired) + new Vector3(0f, 1f, 0f)), 45f);
            escaping = true;
        }
        else if (position.Y + (desired.Y * lookAhead) < floor)
        {
            desired = Vector3.Normalize(Flat(desired) + new Vector3(0f, 0.15f, 0f));
        }
        if (!Blocked(position, forward, lookAhead, bodyRadius * 2f))
            return desired;
        escaping = true;
        var basis = MathUtil.LookRotation(Flat(forward), Vector3.UnitY);
        foreach (var (pitch, yaw) in Escapes)
        {
            var way = Vector3.Transform(Vector3.UnitZ, basis * MathUtil.Euler(pitch, yaw, 0f));
            if (!Blocked(position, way, lookAhead * 0.7f, bodyRadius * 2f))
                return way;
        }
        return Vector3.UnitY;
    }

    /// <summary>
    /// The aim held inside the area: where the plane will be after two turning circles' worth of flight
    /// must lie inside it with a turn's width to spare, or it turns for the middle now.
    /// </summary>
    private Vector3 KeepInside(Vector3 position, Vector3 forward, Vector3 aim)
    {
        if (areaHalfSize <= 0f)
            return aim;
        var radius = MathF.Max(speed, minSpeed) / (turnRate * (MathF.PI / 180f));
        var limit = MathF.Max(0f, areaHalfSize - radius - bodyRadius);
        var ahead = position + (Flat(forward) * (2f * radius)) - areaCentre;
        if (MathF.Abs(ahead.X) > limit || MathF.Abs(ahead.Z) > limit)
            return areaCentre with { Y = position.Y };
        var off = aim - areaCentre;
        return areaCentre + new Vector3(Math.Clamp(off.X, -limit, limit), off.Y, Math.Clamp(off.Z, -limit, limit));
    }

    private void Move(Vector3 position, Vector3 heading, float distance)
    {
        var moved = heading;
        if (Blocked(position, heading, distance + bodyRadius, bodyRadius))
        {
            // About to touch something: go straight up instead.
            moved = Vector3.UnitY;
            if (Blocked(position, moved, distance + bodyRadius, bodyRadius))
            {
                // Shut in on every side: it was put inside the ground or a building (lined up along a diving
                // player's nose, say), where nobody sees it. It comes out on top, clear of whatever is there.
                Transform.Position = position with { Y = TopSurface(position) + minClearance };
                distance = 0f;
            }
        }
        if (distance > 0f)
            Transform.Position = position + (moved * distance);
        var look = MathUtil.LookRotation(heading, Vector3.UnitY);
        Transform.Rotation = look * MathUtil.AngleAxis(bank, Vector3.UnitZ);
    }

    /// <summary>Banks into the turn: a turn to the right lowers the right wing.</summary>
    private void BankInto(Vector3 from, Vector3 to, float dt)
    {
        var a = Flat(from);
        var b = Flat(to);
        var yawRate = MathF.Atan2((a.Z * b.X) - (a.X * b.Z), Vector3.Dot(a, b)) * (180f / MathF.PI) / dt;
        var wanted = Math.Clamp(-yawRate * 1.2f, -maxBank, maxBank);
        bank = MathUtil.MoveTowards(bank, wanted, 120f * dt);
    }

    private static bool Blocked(Vector3 from, Vector3 direction, float distance, float radius) =>
        Engine.Physics.Physics.SphereCast(from, radius, direction, out _, distance, SolidMask, includeTriggers: false);

    /// <summary>Height of the highest solid at <paramref name="at"/>'s place on the map, whatever the height of <paramref name="at"/>.</summary>
    private static float TopSurface(Vector3 at)
    {
        var top = at with { Y = MathF.Max(at.Y, SkyCeiling) + 500f };
        var found = Engine.Physics.Physics.Raycast(top, -Vector3.UnitY, out var hit, top.Y - at.Y + GroundProbe, SolidMask, includeTriggers: false);
        return found ? hit.Point.Y : at.Y;
    }

    private static float GroundBelow(Vector3 at)
    {
        var top = at with { Y = at.Y + 500f };
        return Engine.Physics.Physics.Raycast(top, -Vector3.UnitY, out var hit, GroundProbe, SolidMask, includeTriggers: false) ? hit.Point.Y : float.MinValue / 4f;
    }

    private static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxDegrees)
    {
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var angle = MathF.Acos(dot) * (180f / MathF.PI);
        if (angle <= maxDegrees || angle < 1e-3f)
            return to;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-8f)
            axis = Vector3.UnitY;
        return Vector3.Normalize(Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxDegrees * (MathF.PI / 180f))));
    }

    /// <summary><paramref name="dir"/> tipped back toward level so it climbs or dives at most <paramref name="maxDegrees"/>.</summary>
    private static Vector3 ClampPitch(Vector3 dir, float maxDegrees)
    {
        var flat = Flat(dir);
        if (flat == Vector3.Zero)
            return dir;
        var horizontal = new Vector2(dir.X, dir.Z).Length();
        var limit = MathF.Tan(maxDegrees * (MathF.PI / 180f)) * horizontal;
        return Vector3.Normalize(new Vector3(dir.X, Math.Clamp(dir.Y, -limit, limit), dir.Z));
    }

    private static Vector3 Flat(Vector3 v)
    {
        var f = v with { Y = 0f };
        return f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.Zero;
    }
}
