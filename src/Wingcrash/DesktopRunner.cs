/*
 * Runs one windowed game from parsed options to exit code. It settles the script, autopilot,
 * showcase or bench first, since they decide the store and the start scene, then boots the world,
 * opens the window and hands both to DesktopApp's frame loop. GameRun.Finish turns the loop's code
 * into the final one.
 */
using Raylib_cs;
using Wingcrash.Cli;
using Wingcrash.Desktop;
using Wingcrash.Desktop.Ui;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Rendering.Sprites;
using Wingcrash.Scripting;

namespace Wingcrash;

/// <summary>Runs the game in a window through raylib.</summary>
internal static class DesktopRunner
{
    public static int Run(CommandLineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!PlayScriptParser.TryLoadFor(options, out var script))
            return ExitCode.Usage;
        var autopilot = AutopilotRun.For(options);
        var showcase = options.Showcase;
        var bench = autopilot is null && showcase is null && options.BenchSeconds is not null;
        // A showcase comes before an autopilot, and that before a bench. Null means a normal game:
        // GameBoot then uses the settings file and locks the data folder.
        var store = showcase is { } staged ? Showcase.ShowcaseStage.Store(staged) : autopilot?.Store() ?? (bench ? BenchFlight.Store() : null);
        using var run = GameBoot.Start(options, store, out var startCode);
        if (run is null)
            return startCode;
        var world = run.World;
        if (showcase is { } scene)
        {
            script ??= Showcase.ShowcaseStage.Script();
            Showcase.ShowcaseStage.Install(world, scene);
        }
        if (bench)
            script ??= BenchFlight.Flight();
        var startScene = showcase is not null || bench ? BenchFlight.StartScene : autopilot is not null ? AutopilotRun.StartScene : 0;
        var fixedStep = options.ScreenshotPath is not null || options.BenchSeconds is not null || showcase is not null || script is not null || autopilot is not null;
        var hidden = options.ScreenshotPath is not null;
        // Opened only after the boot succeeded, so a failed start shows no window.
        WindowControl.Open(options.Width, options.Height, hidden);
        try
        {
            using var overlay = new UiOverlay();
            using var app = new DesktopApp(new EngineHost(world), options, fixedStep, hidden) { StartScene = startScene, StopRequested = run.StopSignalled };
            app.Overlays.Insert(0, overlay);
            using var thumbnails = new ModelThumbnails(app.Thumbnails, SpriteSheet.Of(world));
            overlay.Pictures = thumbnails.TryDraw;
            if (script is not null)
                app.Play = new PlayScriptRunner(script, world) { Dump = path => StateDump.TryWrite(world, path) };
            if (autopilot is not null)
                app.Pilot = dt => autopilot.BeforeFrame(world, dt);
            return run.Finish(app.RunFrames());
        }
        finally
        {
            // Runs after the using variables inside the try are disposed, so the overlay, app and
            // thumbnails are released while the window still exists.
            Raylib.CloseWindow();
        }
    }
}
