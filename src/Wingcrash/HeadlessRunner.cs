using Wingcrash.Cli;
using Wingcrash.Engine.Hosting;
using Wingcrash.Scripting;

namespace Wingcrash;

/// <summary>Runs the game without a window at fixed 1/30 s frames, optionally walking a play script or the autopilot.</summary>
internal static class HeadlessRunner
{
    public static int Run(CommandLineOptions options)
    {
        if (!PlayScriptParser.TryLoadFor(options, out var script))
            return ExitCode.Usage;
        var autopilot = AutopilotRun.For(options);
        using var run = GameBoot.Start(options, autopilot?.Store(), out var startCode);
        if (run is null)
            return startCode;
        var world = run.World;
        var host = new HeadlessHost(world);
        world.Scenes.LoadImmediately(autopilot is null ? 0 : AutopilotRun.StartScene);
        var play = script is null ? null : new PlayScriptRunner(script, world) { Dump = path => StateDump.TryWrite(world, path) };
        // Whole frames, clamped so that a run of centuries is long rather than an overflow that runs no frame.
        var frames = options.Seconds is { } s ? (long)Math.Min(Math.Round(s / (double)host.FrameTime), long.MaxValue / 2) : long.MaxValue;
        var code = ExitCode.Ok;
        long i = 0;
        for (; i < frames && !host.QuitRequested && !run.StopSignalled(); i++)
        {
            if (autopilot is not null)
            {
                if (autopilot.Done && options.Seconds is null)
                    break;
                autopilot.BeforeFrame(world, host.FrameTime);
            }
            if (play is not null)
            {
                if (play.Finished && options.Seconds is null)
                    break;
                if (!play.Advance(host.FrameTime))
                {
                    code = ExitCode.Failed;
                    break;
                }
            }
            host.Frame();
        }
        if (autopilot is not null)
        {
            Say.Out(autopilot.Summary(i * host.FrameTime));
            code = LevelOutcome.Current() == LevelOutcome.Complete ? code : ExitCode.Failed;
        }
        host.Shutdown();
        return run.Finish(code);
    }
}
