/*
 * Flies a level with the autopilot aimed at the ring centres in plan order, then at the target
 * point, and logs how close the plane came to each ring and how the flight ended. It asserts
 * nothing, so the log is its result. Each pass of the loop lets the pilot set its controls, runs
 * one frame, then checks whether the plane has gone past the current ring.
 */
using System.Numerics;
using Wingcrash.Game.Content;
using Wingcrash.Game.Content.Levels;
using Wingcrash.Game.Core;
using Wingcrash.Game.Pilot;
using Wingcrash.Game.Tests.Support;
using Xunit.Abstractions;

namespace Wingcrash.Game.Tests.Levels;

public sealed class PilotProbe(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Probe(int level)
    {
        var game = new GameFixture(seed: s => PilotStore.Prepare(s, level)).OpenGameScene();
        var plan = LevelPrefabs.PlanOf(GameContent.Default, level);
        var plane = ReferenceManager.Instance!.airPlaneScript!;
        var next = 0;
        var closest = float.MaxValue;
        var pilot = new AutoPilot(game.World, plan.Target.Kind == TargetKind.FinishZone);
        // Reads next at each call, so raising it in the loop turns the pilot to the following ring
        // at once.
        pilot.Aim = () => next < plan.Rings.Length ? plan.Rings[next].Centre : plan.TargetPoint;
        var t = 0f;
        for (; t < 240f && !plane.isPlaneCrashed; t += game.Host.FrameTime)
        {
            pilot.BeforeFrame(game.Host.FrameTime);
            game.Host.Frame();
            if (next < plan.Rings.Length)
            {
                var d = Vector3.Distance(plane.Transform.Position, plan.Rings[next].Centre);
                closest = MathF.Min(closest, d);
                // Undoing the ring's yaw puts the offset in the ring's own frame, where positive Z
                // is past it. With a yaw of 90 degrees, a plane 10 units further along +X gets a
                // local Z of 10.
                var local = Vector3.Transform(plane.Transform.Position - plan.Rings[next].Centre, System.Numerics.Quaternion.Inverse(LevelBuilderYaw(plan.Rings[next].Yaw)));
                // A ring flown past but missed also counts here, up to 200 units from its centre;
                // the logged closest distance tells the two apart.
                if (local.Z > 0f && d < 200f)
                {
                    output.WriteLine($"ring {next + 1} at {t:0.0}s closest {closest:0.0} pos {plane.Transform.Position} speed {plane.currentSpeed:0}");
                    next++;
                    closest = float.MaxValue;
                }
            }
        }
        output.WriteLine($"end t={t:0.0} crashed={plane.isPlaneCrashed} pos={plane.Transform.Position} next={next} fail={GameManager.Instance!.levelFailCheck}");
    }

    private static System.Numerics.Quaternion LevelBuilderYaw(float deg) => System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, deg * MathF.PI / 180f);
}
