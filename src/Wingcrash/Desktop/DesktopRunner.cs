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
            return 2;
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
            case null when options.BenchSeconds is not null:
                world = GameBoot.CreateWorld(options, BenchFlight.Store());
                script ??= BenchFlight.Flight();
                startScene = BenchFlight.StartScene;
                break;
            case null:
                world = GameBoot.CreateWorld(options);
                break;
            default:
                Console.Error.WriteLine($"wingcrash: unknown scene '{options.Scene}'; known: demo");
                return 2;
        }
        var fixedStep = options.ScreenshotPath is not null || options.BenchSeconds is not null || script is not null;
        WindowControl.Open(options.Width, options.Height, hidden: options.ScreenshotPath is not null);
        try
        {
            using var overlay = new UiOverlay();
            using var app = new DesktopApp(new EngineHost(world), options, fixedStep) { StartScene = startScene };
            app.Overlays.Insert(0, overlay);
            using var thumbnails = new ModelThumbnails(app.Thumbnails);
            UiSprites.Pictures = thumbnails.TryDraw;
            if (script is not null)
                app.Play = new PlayScriptRunner(script, world) { Dump = path => StateDump.Write(world, path) };
            int code;
            try
            {
                code = app.Run();
            }
            finally
            {
                UiSprites.Pictures = null;
            }
            if (options.Scene is null)
                GameBoot.Finish(world, options);
            return code;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
