using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Game.Settings;

namespace Wingcrash.Game.Flight;

/// <summary>
/// The knocks the game gives its camera, each as trauma for the main view's shake: felt in full up close and
/// fading with distance from the camera. None while the player has camera shake turned off.
/// </summary>
public static class CameraJolt
{
    public const float RocketBlast = 0.45f;
    public const float RocketBlastReach = 160f;
    public const float TargetDestroyed = 0.75f;
    public const float TargetDestroyedReach = 450f;
    public const float Crash = 0.8f;
    public const float CrashReach = 250f;

    /// <summary>Sink rate (units/s) a touchdown starts to jolt at, and the one that jolts the most short of a crash.</summary>
    public const float FirmSinkRate = 4f;

    public const float HardSinkRate = 16f;
    public const float HardLanding = 0.5f;

    public static void At(Vector3 source, float trauma, float reach)
    {
        if (CameraBrain.Main is { } brain && PcSettings.Current.IsOn(PcSettings.CameraShake))
            brain.Shake.AddTraumaAt(source, brain.Transform.Position, trauma, reach);
    }

    /// <summary>A touchdown firmer than <see cref="FirmSinkRate"/> jolts the camera, up to <see cref="HardLanding"/>.</summary>
    public static void Touchdown(Vector3 at, float sinkRate)
    {
        var hard = (sinkRate - FirmSinkRate) / (HardSinkRate - FirmSinkRate);
        if (hard > 0f)
            At(at, HardLanding * MathF.Min(1f, hard), CrashReach);
    }
}
