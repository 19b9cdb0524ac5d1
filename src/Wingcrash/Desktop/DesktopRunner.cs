using Raylib_cs;
using Wingcrash.Cli;
using Wingcrash.Demo;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;

namespace Wingcrash.Desktop;

/// <summary>Runs the game in a window through raylib.</summary>
internal static class DesktopRunner
{
    public static int Run(CommandLineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var world = new World { RethrowExceptions = false, ErrorSink = DesktopLog.Error };
        world.Device.ScreenWidth = options.Width;
        world.Device.ScreenHeight = options.Height;
        switch (options.Scene)
        {
            case "demo":
                DemoScene.Register(world);
                break;
            case null:
                DesktopLog.Info("scenes: the game's scenes are not registered yet; showing the demo (--scene demo)");
                DemoScene.Register(world);
                break;
            default:
                Console.Error.WriteLine($"wingcrash: unknown scene '{options.Scene}'; known: demo");
                return 2;
        }
        var fixedStep = options.ScreenshotPath is not null || options.BenchSeconds is not null;
        WindowControl.Open(options.Width, options.Height, hidden: options.ScreenshotPath is not null);
        try
        {
            using var app = new DesktopApp(new EngineHost(world), options, fixedStep);
            return app.Run();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
