using Wingcrash.Cli;
using Wingcrash.Engine.Hosting;
using Wingcrash.Scripting;

namespace Wingcrash;

/// <summary>Runs the game without a window at fixed 1/30 s frames, optionally walking a play script.</summary>
internal static class HeadlessRunner
{
    public static int Run(CommandLineOptions options)
    {
        if (!PlayScriptParser.TryLoadFor(options, out var script))
            return ExitCode.Usage;
        using var run = GameBoot.Start(options, null, out var startCode);
        if (run is null)
            return startCode;
        var world = run.World;
        var host = new HeadlessHost(world);
        world.Scenes.LoadImmediately(0);
        var play = script is null ? null : new PlayScriptRunner(script, world) { Dump = path => StateDump.TryWrite(world, path) };
        // Whole frames, clamped so that a run of centuries is long rather than an overflow that runs no frame.
        var frames = options.Seconds is { } s ? (long)Math.Min(Math.Round(s / (double)host.FrameTime), long.MaxValue / 2) : long.MaxValue;
        var code = ExitCode.Ok;
        for (long i = 0; i < frames && !host.QuitRequested && !run.StopSignalled(); i++)
        {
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
        host.Shutdown();
        return run.Finish(code);
    }
}
