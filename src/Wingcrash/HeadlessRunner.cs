using Wingcrash.Cli;
using Wingcrash.Engine.Hosting;
using Wingcrash.Scripting;

namespace Wingcrash;

/// <summary>Runs the game without a window at fixed 1/30 s frames.</summary>
internal static class HeadlessRunner
{
    public static int Run(CommandLineOptions options)
    {
        var host = new HeadlessHost();
        PlayScriptRunner? play = null;
        if (options.PlayScript is { } scriptPath)
        {
            try
            {
                play = new PlayScriptRunner(PlayScriptParser.Load(scriptPath), host.World);
            }
            catch (PlayScriptException e)
            {
                Console.Error.WriteLine($"wingcrash: {e.Message}");
                return 2;
            }
        }
        var frames = options.Seconds is { } s ? (int)MathF.Round(s / host.FrameTime) : int.MaxValue;
        for (var i = 0; i < frames && !host.QuitRequested; i++)
        {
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
                    host.Shutdown();
                    return 1;
                }
            }
            host.Frame();
        }
        host.Shutdown();
        return 0;
    }
}
