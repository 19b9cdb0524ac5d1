using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Game.Content.Planes;

public sealed record PlaneRig(GameObject Root)
{
    public required GameObject Model { get; init; }
    public required GameObject[] Propellers { get; init; }
    public required TrailRenderer[] WingTrails { get; init; }
    public required Light[] TurbineLights { get; init; }
    public required Transform CrashCollidersRoot { get; init; }
    public required GameObject[] ParticlesOfPlane { get; init; }
    public required GameObject WindParticles { get; init; }
    public required GameObject SmokeParticles { get; init; }
    public required GameObject[] FireParticles { get; init; }
    public required GameObject CrashParticlesEffect { get; init; }
    public required GameObject SmokeEffect { get; init; }
    public required GameObject MissileControl { get; init; }
    public required GameObject CamPoint { get; init; }
    public required Camera LandingCam { get; init; }
    public required GameObject GroundSensor { get; init; }
    public required AudioSource EngineSound { get; init; }
}
