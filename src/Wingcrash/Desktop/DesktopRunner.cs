/*
 * Chooses a world, a script and a start scene from the command line options, then opens the window
 * and runs the app in it. Run tests showcase, then autopilot, then bench, and falls back to the
 * plain game, so the first match decides when several are set. The window opens before the
 * overlay, app and thumbnails are built, and closes after they are disposed.
 */
using Raylib_cs;
using Wingcrash.Cli;
using Wingcrash.Desktop.Ui;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Scripting;

namespace Wingcrash.Desktop;

/// <summary>Runs the game in a window through raylib.</summary>
internal static class DesktopRunner
{
    /// <summary>
    /// Returns 2 when the script cannot be loaded, before a world or window exists; otherwise the
    /// code the app returned.
    /// </summary>
    public static int Run(CommandLineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!PlayScriptParser.TryLoadFor(options, out var script))
            return 2;
        World world;
        var startScene = 0;
        var autopilot = AutopilotRun.For(options);
        if (options.Showcase is { } showcase)
        {
            world = GameBoot.CreateWorld(options, Showcase.ShowcaseStage.Store(showcase));
            script ??= Showcase.ShowcaseStage.Script();
            startScene = BenchFlight.StartScene;
            Showcase.ShowcaseStage.Install(world, showcase);
        }
        else if (autopilot is not null)
        {
            world = GameBoot.CreateWorld(options, autopilot.Store());
            startScene = AutopilotRun.StartScene;
        }
        else if (options.BenchSeconds is not null)
        {
            world = GameBoot.CreateWorld(options, BenchFlight.Store());
            script ??= BenchFlight.Flight();
            startScene = BenchFlight.StartScene;
        }
        else
        {
            world = GameBoot.CreateWorld(options);
        }
        // Read after the branches above, so a script that bench or showcase filled in counts like
        // a loaded one.
        var fixedStep = options.ScreenshotPath is not null || options.BenchSeconds is not null || options.Showcase is not null || script is not null || autopilot is not null;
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
            if (autopilot is not null)
                app.Pilot = dt => autopilot.BeforeFrame(world, dt);
            int code;
            try
            {
                code = app.Run();
            }
            finally
            {
                // The hook is static and points into thumbnails, so it is cleared before that
                // object is disposed, even when the app throws.
                UiSprites.Pictures = null;
            }
            // Skipped when app.Run throws.
            GameBoot.Finish(world, options);
            return code;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
