using Raylib_cs;
using Wingcrash.Cli;
using Wingcrash.Demo;
using Wingcrash.Desktop.Ui;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Scripting;

namespace Wingcrash.Desktop;

/// <summary>Runs the game (or the rendering demo) in a window through raylib.</summary>
internal static class DesktopRunner
{
    public static int Run(CommandLineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!PlayScriptParser.TryLoadFor(options, out var script))
            return ExitCode.Usage;
        GameRun? run = null;
        World world;
        var startScene = 0;
        switch (options.Scene)
        {
            case "demo":
                world = new World { RethrowExceptions = false, ErrorSink = DesktopLog.Error };
                world.Device.ScreenWidth = options.Width;
                world.Device.ScreenHeight = options.Height;
                DemoScene.Register(world);
                break;
            case null:
                run = GameBoot.Start(options, options.BenchSeconds is null ? null : BenchFlight.Store(), out var startCode);
                if (run is null)
                    return startCode;
                world = run.World;
                if (options.BenchSeconds is not null)
                {
                    script ??= BenchFlight.Flight();
                    startScene = BenchFlight.StartScene;
                }
                break;
            default:
                Say.Problem($"unknown scene '{options.Scene}'; known: demo");
                return ExitCode.Usage;
        }
        using (run)
            return RunWindow(options, script, world, startScene, run);
    }

    private static int RunWindow(CommandLineOptions options, PlayScript? script, World world, int startScene, GameRun? run)
    {
        var fixedStep = options.ScreenshotPath is not null || options.BenchSeconds is not null || script is not null;
        WindowControl.Open(options.Width, options.Height, hidden: options.ScreenshotPath is not null);
        try
        {
            using var overlay = new UiOverlay();
            using var app = new DesktopApp(new EngineHost(world), options, fixedStep) { StartScene = startScene, Game = run };
            app.Overlays.Insert(0, overlay);
            using var thumbnails = new ModelThumbnails(app.Thumbnails);
            UiSprites.Pictures = thumbnails.TryDraw;
            if (script is not null)
                app.Play = new PlayScriptRunner(script, world) { Dump = path => StateDump.TryWrite(world, path) };
            int code;
            try
            {
                code = app.RunFrames();
            }
            finally
            {
                UiSprites.Pictures = null;
            }
            return run?.Finish(code) ?? code;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
