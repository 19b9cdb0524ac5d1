using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Trails;

namespace Wingcrash.Game.Content.Planes;

/// <summary>A built player plane and every part the flight model, the crash and the cameras work with.</summary>
public sealed record PlaneRig
{
    /// <summary>"Plane1".."Plane4", "Jetcontroller5", "Jetcontroller6"; layer 6 like everything under it.</summary>
    public required GameObject Root { get; init; }

    /// <summary>Kinematic, without gravity: the flight model moves the plane itself.</summary>
    public required Rigidbody Body { get; init; }

    /// <summary>The visible plane ("planeModel"). Its scale is 2.5 with the geometry inside at 0.4, so the crash's rescale to 2.5 leaves it as it is.</summary>
    public required GameObject Model { get; init; }

    /// <summary>Spun about their own forward axis; empty for the jets.</summary>
    public required GameObject[] Propellers { get; init; }

    /// <summary>Left and right wing-tip trails, start width 0 until turbo widens them.</summary>
    public required TrailRenderer[] WingTrails { get; init; }

    /// <summary>Point lights at the engines, intensity 0 until the flight model raises it.</summary>
    public required Light[] TurbineLights { get; init; }

    /// <summary>Holds "center", "left" and "right": trigger boxes tagged "destroyPoint".</summary>
    public required Transform CrashCollidersRoot { get; init; }

    /// <summary>Two speed effects at the wing tips (inactive).</summary>
    public required GameObject[] ParticlesOfPlane { get; init; }

    public required GameObject WindParticles { get; init; }

    public required GameObject SmokeParticles { get; init; }

    /// <summary>Three fires (engine and wing roots), inactive until a crash lights them.</summary>
    public required GameObject[] FireParticles { get; init; }

    public required GameObject CrashParticlesEffect { get; init; }

    public required GameObject SmokeEffect { get; init; }

    /// <summary>Inactive; holds the two rockets under the wings.</summary>
    public required GameObject MissileControl { get; init; }

    /// <summary>Left and right rockets, children of <see cref="MissileControl"/>.</summary>
    public required GameObject[] Rockets { get; init; }

    /// <summary>Behind and above the plane: where the chase camera sits.</summary>
    public required GameObject CamPoint { get; init; }

    /// <summary>Inactive object with a virtual camera behind the tail for the landing view.</summary>
    public required GameObject LandingCam { get; init; }

    /// <summary>Inactive virtual camera beside the plane that stays behind at a bridge it hit.</summary>
    public required GameObject StaticCam { get; init; }

    /// <summary>A small trigger box under the wheels, for the ground sensor.</summary>
    public required GameObject GroundSensor { get; init; }

    /// <summary>Looping engine hum, not playing until the flight model starts it.</summary>
    public required AudioSource EngineSound { get; init; }
}
