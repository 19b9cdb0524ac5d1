/*
 * Flies a plane into a boundary zone and follows the whole recovery. The plane is moved to just
 * inside the wall, the zone disables its controller, a message appears and the nose turns towards
 * levelDeflectPoint. The glide is then stepped in short slices to check that the plane stays in
 * view, until the controller is enabled again near that point. Plane.Enabled is the signal for
 * both ends of the recovery.
 */
using System.Numerics;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Tests.Flight;

/// <summary>Flying off the edge of the map: the plane is steered back to the level's deflect point and the player is told.</summary>
public sealed class CourseCorrectionTests
{
    [Theory]
    [InlineData("ZoneNorth", 0f)]
    [InlineData("ZoneEast", 90f)]
    public void Flying_into_the_edge_turns_the_plane_back_on_screen_with_a_message(string wall, float heading)
    {
        var f = GroundFlight.Start(1, new Vector2(0f, -300f), height: 400f, heading, noseDown: 0f, speed: 100f, throttle: 100f);
        var hub = ReferenceManager.Instance!;
        // Single fails the test unless exactly one collider has this name on layer 15, so a
        // duplicate or missing zone is noticed at once.
        var zone = hub.cityEnviro!.GetComponentsInChildren<Collider>().Single(c => c.GameObject.Name == wall && c.GameObject.Layer == 15);
        var edge = zone.Bounds.Center;
        // Points from the zone towards the world origin with height removed. A zone centred at (0,
        // 50, 3000) would give (0, 0, -1).
        var inward = -Vector3.Normalize(edge with { Y = 0f });
        // 40 units inside the wall, flying at it.
        var halfThickness = MathF.Min(zone.Bounds.Extents.X, zone.Bounds.Extents.Z);
        f.Plane.Transform.Position = new Vector3(edge.X, f.Plane.Transform.Position.Y, edge.Z) + (inward * (halfThickness + 40f));
        Assert.True(f.RunUntil(() => !f.Plane.Enabled, 3f), "the zone takes the controls");
        var ui = UiManager.Instance!;
        Assert.True(ui.instructionWithCaptain!.ActiveInHierarchy, $"box {ui.instructionWithCaptain.ActiveSelf} hud {ui.gameplayCanvas!.ActiveSelf} crashed {f.Crashed} {f.Plane.Transform.Position}");
        Assert.Equal("Turning back: you left the area", ui.instructionText!.Text);
        var home = hub.levelDeflectPoint!.Transform.LocalPosition;
        // Height is left out, so only the compass direction home is compared with the nose.
        var toHome = Vector3.Normalize((home - f.Plane.Transform.Position) with { Y = 0f });
        Assert.True(Vector3.Dot(f.Plane.Transform.Forward, toHome) > 0.99f, "the nose points the way back");
        var cam = hub.mainCam!;
        // At most 14 slices of 0.25 s, or 3.5 s of glide, ending early once the controls are back.
        for (var i = 0; i < 14 && !f.Plane.Enabled; i++)
        {
            f.RunUntil(() => f.Plane.Enabled, 0.25f);
            // Viewport coordinates run from 0 to 1 across the picture, and a positive Z means in
            // front of the camera. The limits leave a 5% margin at each edge.
            var v = cam.WorldToViewportPoint(f.Plane.Transform.Position);
            Assert.True(v.Z > 0f && v.X is > 0.05f and < 0.95f && v.Y is > 0.05f and < 0.95f, $"plane at viewport {v} {i * 0.25f:0.00} s into the glide");
        }
        Assert.True(f.Plane.Enabled, "the controls come back");
        Assert.True(Vector3.Distance(home, f.Plane.Transform.Position) < 5f, $"{home} {f.Plane.Transform.Position}");
        Assert.False(ui.instructionWithCaptain.ActiveSelf);
        // Leaving the area is a detour and must not count as failing the level.
        Assert.False(f.Failed);
    }
}
