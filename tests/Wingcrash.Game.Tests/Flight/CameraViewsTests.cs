using System.Numerics;
using Wingcrash.Engine.Input;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Settings;
using Wingcrash.Game.Tests.Screens;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Flight;

public sealed class CameraViewsTests
{
    [Fact]
    public void C_cycles_chase_cockpit_and_far_chase_and_the_choice_is_kept()
    {
        var (game, plane) = FlightModelTests.Flying();
        var views = CameraViews.Instance!;
        var rig = ReferenceManager.Instance!.cineFreeLookCam!;
        var chaseRadius = rig.Orbits[1].Radius;
        var main = ReferenceManager.Instance.mainCam!.Transform;

        game.Host.Frames(2);
        Assert.Equal(CameraViews.Chase, views.Shown);
        Assert.True(Vector3.Distance(main.Position, plane.Transform.Position) > 10f);

        game.Host.TapKey(Key.C);
        game.Host.Frames(30);
        Assert.Equal(CameraViews.Cockpit, views.Shown);
        // The eye rides just above the nose, looking where the plane points.
        Assert.InRange(Vector3.Distance(main.Position, plane.Transform.Position), 1f, 6f);
        Assert.True(Vector3.Dot(main.Forward, plane.Transform.Forward) > 0.99f);

        game.Click("ViewButton");
        game.Host.Frames(2);
        Assert.Equal(CameraViews.FarChase, views.Shown);
        Assert.Equal(chaseRadius * 1.9f, rig.Orbits[1].Radius, 3);
        Assert.Equal(CameraViews.FarChase, game.Store.GetInt(PcSettings.CameraView.Key));

        game.Host.TapKey(Key.C);
        game.Host.Frames(2);
        Assert.Equal(CameraViews.Chase, views.Shown);
        Assert.Equal(chaseRadius, rig.Orbits[1].Radius, 3);
    }

    [Fact]
    public void A_crash_hands_the_view_back_to_the_chase_rig()
    {
        var (game, plane) = FlightModelTests.Flying();
        PcSettings.Current.Set(PcSettings.CameraView, CameraViews.Cockpit);
        game.Host.Frames(2);
        Assert.Equal(CameraViews.Cockpit, CameraViews.Instance!.Shown);

        plane.isPlaneCrashed = true;
        game.Host.Frames(2);

        Assert.Equal(CameraViews.Chase, CameraViews.Instance.Shown);
        Assert.False(GameObjectShown("NoseCam", game));
    }

    [Fact]
    public void A_kept_view_is_the_next_flights_view()
    {
        var (game, _) = FlightModelTests.Flying();
        game.Store.SetInt(PcSettings.CameraView.Key, CameraViews.FarChase);
        PcSettings.Current.Reload();
        game.Host.Frames(2);

        Assert.Equal(CameraViews.FarChase, CameraViews.Instance!.Shown);
    }

    private static bool GameObjectShown(string name, GameFixture game) => game.World.Find(name) is { ActiveInHierarchy: true };
}
