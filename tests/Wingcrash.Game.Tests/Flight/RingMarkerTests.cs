/*
 * Points the plane at the first ring or directly away from it and checks that the ring gets an
 * edge marker only in the second case.
 */
using System.Numerics;
using Wingcrash.Engine.UI.Indicators;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Tests.Flight;

public sealed class RingMarkerTests
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(180f, true)]
    public void Rings_out_of_the_main_camera_view_get_an_edge_marker(float turn, bool marked)
    {
        var (game, plane) = FlightModelTests.Flying(0f);
        // With the controller off the flight model cannot change the heading set here while the
        // camera follows.
        plane.Enabled = false;
        plane.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
        game.Seconds(3f);
        var markers = ReferenceManager.Instance!.HudObject!.GetComponent<OffscreenIndicators>()!;
        markers.Refresh(1920, 1080, 1f);
        var firstRing = GameManager.Instance!.currentLevelControllerScript!.wayPoints!.GetChild(0).GameObject;
        Assert.Equal(marked, markers.Placements.Any(p => p.Target.GameObject == firstRing));
    }
}
