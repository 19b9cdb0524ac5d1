using Wingcrash.Cli;
using Wingcrash.Engine.Hosting;

namespace Wingcrash;

/// <summary>Runs the game without a window at fixed 1/30 s frames (optionally a scripted walk).</summary>
internal static class HeadlessRunner
{
    public static int Run(CommandLineOptions options)
    {
        var world = GameBoot.CreateWorld(options);
        var host = new HeadlessHost(world);
        world.Scenes.LoadImmediately(0);
        var frames = options.Seconds is { } s ? (int)MathF.Round(s / host.FrameTime) : int.MaxValue;
        for (var i = 0; i < frames && !host.QuitRequested; i++)
            host.Frame();
        GameBoot.Finish(world, options);
        return 0;
    }
}
