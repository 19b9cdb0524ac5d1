using System.Numerics;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;

namespace Wingcrash.Game.Tests.Flight;

/// <summary>Flies the plane the way a player does: pointer drags on the HUD's stick and throttle, nothing else.</summary>
internal sealed class HudPilot(HeadlessHost host, SimpleAirPlaneController plane)
{
    private readonly int screenHeight = host.World.Device.ScreenHeight;
    private bool holdingStick;

    private RectTransform Stick => UiManager.Instance!.joyStick!.GetComponent<RectTransform>()!;

    public float Heading => plane.Transform.EulerAngles.Y;

    public float Pitch => MathUtil.WrapAngle180(plane.Transform.EulerAngles.X);

    /// <summary>Drags the throttle handle from the bottom of its track up to <paramref name="value"/>, then lets go.</summary>
    public void Throttle(float value)
    {
        var slider = UiManager.Instance!.planeTrottle!;
        var track = slider.GetComponent<RectTransform>()!;
        var r = track.ScreenRect;
        var x = track.WindowCenter(screenHeight).X;
        host.PointerPress(new Vector2(x, screenHeight - (r.Y + 1f)));
        host.Frame();
        host.PointerMove(new Vector2(x, screenHeight - (r.Y + (r.Height * value / slider.MaxValue))));
        host.Frame();
        host.PointerRelease();
        host.Frame();
    }

    /// <summary>Holds the stick deflected by <paramref name="deflection"/> (x right, y up, 1 = the rim).</summary>
    public void HoldStick(Vector2 deflection)
    {
        var centre = Stick.WindowCenter(screenHeight);
        var half = Stick.ScreenRect.Width / 2f;
        if (!holdingStick)
        {
            host.PointerPress(centre);
            host.Frame();
            holdingStick = true;
        }
        // Window pixels grow downward, the stick's y upward.
        host.PointerMove(centre + new Vector2(deflection.X * half, -deflection.Y * half));
    }

    public void ReleaseStick()
    {
        host.PointerMove(Stick.WindowCenter(screenHeight));
        host.Frame();
        host.PointerRelease();
        host.Frame();
        holdingStick = false;
    }

    /// <summary>Holds the stick up until the altitude readout passes <paramref name="feet"/>.</summary>
    public bool ClimbTo(int feet, float maxSeconds)
    {
        HoldStick(new Vector2(0f, 1f));
        var reached = host.RunUntil(() => plane.altitude > feet, maxSeconds);
        ReleaseStick();
        return reached;
    }

    /// <summary>Banks right (positive) or left until the heading has moved by <paramref name="degrees"/>.</summary>
    public bool Turn(float degrees, float maxSeconds)
    {
        var from = Heading;
        HoldStick(new Vector2(MathF.Sign(degrees) * 0.7f, 0f));
        var done = host.RunUntil(() => MathF.Abs(MathUtil.DeltaAngle(from, Heading)) >= MathF.Abs(degrees) - 3f, maxSeconds);
        ReleaseStick();
        return done;
    }

    /// <summary>One frame of steering toward a ground point: the stick goes toward the side the point lies on.</summary>
    public void SteerToward(Vector3 point)
    {
        var to = point - plane.Transform.Position;
        var wanted = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg;
        var error = MathUtil.DeltaAngle(Heading, wanted);
        var x = MathF.Abs(error) < 2f ? 0f : MathF.Sign(error) * Math.Clamp(MathF.Abs(error) / 30f, 0.35f, 0.8f);
        HoldStick(new Vector2(x, 0f));
        host.Frame();
    }
}
