/*
 * Steps a windowless world frame by frame until the time limit, a quit request, a finished
 * autopilot or script, or a failed script step ends the loop. Before a frame the autopilot gets
 * its turn first, then the script. The exit code is 2 for a script that cannot be loaded, 1 for a
 * failed step or an autopilot level not completed, otherwise 0.
 */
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
            return 2;
        var autopilot = AutopilotRun.For(options);
        var world = GameBoot.CreateWorld(options, autopilot?.Store());
        var host = new HeadlessHost(world);
        world.Scenes.LoadImmediately(autopilot is null ? 0 : AutopilotRun.StartScene);
        var play = script is null ? null : new PlayScriptRunner(script, world) { Dump = path => StateDump.Write(world, path) };
        // Rounded because the float division can land just under a whole number; 10 s at 1/30 s
        // gives 300 frames.
        var frames = options.Seconds is { } s ? (int)MathF.Round(s / host.FrameTime) : int.MaxValue;
        var code = 0;
        var i = 0;
        for (; i < frames && !host.QuitRequested; i++)
        {
            if (autopilot is not null)
            {
                // With a time limit given, the run goes on to its full length even after the
                // autopilot is done.
                if (autopilot.Done && options.Seconds is null)
                    break;
                autopilot.BeforeFrame(world, host.FrameTime);
            }
            if (play is not null)
            {
                if (play.Finished && options.Seconds is null)
                    break;
                try
                {
                    play.BeforeFrame(host.FrameTime);
                }
                catch (PlayScriptException e)
                {
                    Console.Error.WriteLine($"wingcrash: {e.Message}");
                    code = 1;
                    break;
                }
            }
            host.Frame();
        }
        if (autopilot is not null)
        {
            Console.WriteLine(autopilot.Summary(i * host.FrameTime));
            // A completed level keeps the code, so a failed script step still yields 1.
            code = LevelOutcome.Current() == LevelOutcome.Complete ? code : 1;
        }
        host.Shutdown();
        GameBoot.Finish(world, options);
        return code;
    }
}
