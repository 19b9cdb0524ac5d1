using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wingcrash.Engine.Hosting;
using Wingcrash.Game.Content;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Scenery;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Bench;

/// <summary>
/// One headless frame of the real game in steady flight over the city: level 3 loaded, the plane at
/// cruise speed heading up the downtown avenue at 150 units, HUD, cameras and physics all running.
/// Each iteration puts the plane back at the same spot so every run flies the same 300 frames.
/// <see cref="Traffic"/> Off switches every vehicle and computer-flown plane off and Still parks the vehicles
/// where they stand, so the rows side by side show what the living world costs and how much of it is motion.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FlightFrameBenchmarks
{
    private const int FramesPerIteration = 300;
    private static readonly Vector3 Cruise = new(0f, 150f, 500f);
    private HeadlessHost host = null!;
    private SimpleAirPlaneController plane = null!;

    /// <summary>What the traffic does: switched off, standing still where it stood, or driving and flying.</summary>
    public enum TrafficMode
    {
        Off,
        Still,
        On,
    }

    [Params(TrafficMode.Off, TrafficMode.Still, TrafficMode.On)]
    public TrafficMode Traffic { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var world = host.World;
        world.Device.ScreenWidth = 1280;
        world.Device.ScreenHeight = 720;
        // The same saved game as the desktop --bench flight.
        ReturningPlayer.Seed(world.Store, level: 6, currentLevel: 3, ownedPlanes: K.Planes.Length);
        GameSetup.Install(world);
        world.Scenes.LoadImmediately(1);
        host.Advance(6f);
        if (Traffic != TrafficMode.On)
            StopTraffic(world, Traffic == TrafficMode.Still);
        plane = ReferenceManager.Instance!.airPlaneScript!;
        if (!plane.Enabled || plane.isPlaneCrashed || GameManager.Instance!.levelFailCheck)
            throw new InvalidOperationException("the bench plane is not flying");
        Reset();
        host.Frames(FramesPerIteration);
    }

    private static void StopTraffic(Engine.Core.World world, bool keepInView)
    {
        foreach (var f in world.FindObjectsOfType<PathFollower>())
        {
            if (keepInView)
                f.Enabled = false;
            else
                f.GameObject.SetActive(false);
        }
        foreach (var ai in world.FindObjectsOfType<AiAircraftController>())
            ai.GameObject.SetActive(false);
    }

    [IterationSetup]
    public void Reset()
    {
        plane.Transform.Position = Cruise;
        plane.Transform.Rotation = Quaternion.Identity;
        plane.SetAcceleration(100f);
        plane.currentSpeed = 100f;
    }

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    [InvocationCount(1)]
    public void Frame()
    {
        for (var i = 0; i < FramesPerIteration; i++)
            host.Frame();
    }

    [GlobalCleanup]
    public void Check()
    {
        if (plane.isPlaneCrashed)
            throw new InvalidOperationException("the bench plane crashed: the frames measured were not steady flight");
    }
}
