using System.Diagnostics;
using Raylib_cs;
using Wingcrash.Cli;
using Wingcrash.Desktop.Audio;
using Wingcrash.Desktop.Rendering;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Hosting;
using Wingcrash.Scripting;

namespace Wingcrash.Desktop;

/// <summary>
/// The frame loop: input, one engine step, audio, the 3D pass of every camera, then the 2D overlays
/// (<see cref="Overlays"/>, in order), then the screenshot or bench bookkeeping.
/// </summary>
internal sealed class DesktopApp : IDisposable
{
    /// <summary>Frame length in screenshot and bench runs, so they are deterministic.</summary>
    public const float FixedFrame = 1f / 30f;

    private readonly EngineHost host;
    private readonly CommandLineOptions options;
    private readonly bool fixedStep;
    private readonly InputFeeder input = new();
    private readonly AudioBackend audio;
    private const int MonitorCheckFrames = 30;
    private readonly RaylibWindow windowSystem = new();
    private readonly WindowModes? windowModes;
    private int appliedFps = -1;
    private bool? appliedVSync;

    public DesktopApp(EngineHost host, CommandLineOptions options, bool fixedStep, bool hidden = false)
    {
        this.host = host;
        this.options = options;
        this.fixedStep = fixedStep;
        audio = AudioBackend.Start();
        // A hidden window (screenshots) keeps the size it was opened at; --size pins the size but not the mode.
        if (!hidden)
            windowModes = new WindowModes(windowSystem, options.SizeGiven ? (options.Width, options.Height) : null);
        Renderer.Attach(host.World);
        Thumbnails = new ThumbnailRenderer(Renderer);
        Overlays.Add(new StatsOverlay(Renderer.Stats));
    }

    public SceneRenderer Renderer { get; } = new();

    /// <summary>Render-to-texture for thumbnails and previews.</summary>
    public ThumbnailRenderer Thumbnails { get; }

    /// <summary>2D drawers called after the 3D pass each frame (the UI goes here).</summary>
    public List<IOverlayDrawer> Overlays { get; } = [];

    /// <summary>A scripted walk fed before each frame; its screenshots are taken after the frame is drawn.</summary>
    public PlayScriptRunner? Play { get; set; }

    /// <summary>The built-in pilot, fed before each frame in place of the keyboard, mouse and gamepad.</summary>
    public Action<float>? Pilot { get; set; }

    private string? pendingShot;
    private string? pendingShotPlace;

    /// <summary>Asked every frame: true (a quit signal of the game being run) ends the loop like closing the window.</summary>
    public Func<bool>? StopRequested { get; init; }

    /// <summary>The scene the run opens with (the splash unless a bench flight skips it).</summary>
    public int StartScene { get; init; }

    /// <summary>Runs frames until the window closes, the game quits, a signal arrives or a run limit is reached; returns the exit code.</summary>
    public int RunFrames()
    {
        try
        {
            return Frames();
        }
        catch (PlayScriptException e)
        {
            PlayScriptRunner.Report(e);
            host.Shutdown();
            return ExitCode.Failed;
        }
    }

    private int Frames()
    {
        var world = host.World;
        world.Scenes.LoadImmediately(StartScene);
        var simulated = 0.0;
        var benchFrames = options.BenchSeconds is { } b ? (int)MathF.Ceiling(b / FixedFrame) : 0;
        var times = new FrameTimes(Math.Max(benchFrames, 1), warmupFrames: 5);
        for (var frame = 0; !Raylib.WindowShouldClose() && !host.QuitRequested && StopRequested?.Invoke() != true; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            times.BeginFrame(start);
            ApplyFrameRate();
            windowModes?.Follow(world.Application);
            // Asking for the monitor goes to the display server: twice a second is plenty (a window dragged to another screen).
            if (frame % MonitorCheckFrames == 0)
                (world.Device.MonitorWidth, world.Device.MonitorHeight) = windowSystem.Monitor;
            world.Device.ScreenWidth = Raylib.GetScreenWidth();
            world.Device.ScreenHeight = Raylib.GetScreenHeight();
            var dt = fixedStep ? FixedFrame : Math.Clamp(Raylib.GetFrameTime(), 1e-4f, 0.1f);
            if (Pilot is not null)
            {
                Pilot(dt);
            }
            else if (Play is null)
            {
                input.Feed(world);
            }
            else
            {
                if (Play.Finished && options.Seconds is null && options.ScreenshotPath is null)
                    break;
                Play.Screenshot ??= p => (pendingShot, pendingShotPlace) = (p, Play.Place);
                Play.BeforeFrame(dt);
            }
            host.Step(dt);
            simulated += dt;
            audio.Sync(world);
            times.Mark(FrameTimes.Update);

            Raylib.BeginDrawing();
            int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
            Renderer.Render(world, w, h);
            times.Mark(FrameTimes.Scene);
            foreach (var o in Overlays)
                o.DrawOverlay(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            times.Mark(FrameTimes.Ui);
            if (pendingShot is { } shot)
            {
                pendingShot = null;
                if (Export(shot) is { } problem)
                    throw new PlayScriptException($"{pendingShotPlace}: could not save the screenshot {ScriptText.Shown(shot)}: {problem}");
            }
            if (options.ScreenshotPath is { } path && simulated + 1e-6 >= (options.AfterSeconds ?? 0f))
                return SaveScreenshot(path);
            if (options.Seconds is { } limit && simulated + 1e-6 >= limit)
            {
                Raylib.EndDrawing();
                break;
            }
            Raylib.EndDrawing();
            times.Mark(FrameTimes.Present);

            if (benchFrames > 0)
            {
                times.Add(start, Renderer.Stats.DrawCalls, Renderer.Stats.Vertices, Renderer.Stats.Particles);
                if (frame + 1 >= benchFrames)
                {
                    Say.Out(times.Summary(Renderer.Stats.StaticChunks));
                    host.Shutdown();
                    return ExitCode.Ok;
                }
            }
        }
        host.Shutdown();
        return ExitCode.Ok;
    }

    /// <summary>
    /// The player's frame-rate cap (0 uncapped; 60 until the game says), unless --fps overrides it; unthrottled in
    /// fixed-step runs. Vsync follows the player's choice, except in fixed-step runs, which must not wait for the screen.
    /// </summary>
    private void ApplyFrameRate()
    {
        var app = host.World.Application;
        var target = fixedStep ? 0 : options.Fps ?? (app.TargetFrameRate >= 0 ? app.TargetFrameRate : 60);
        var vsync = !fixedStep && app.VSyncCount > 0;
        if (vsync != appliedVSync)
        {
            if (vsync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            appliedVSync = vsync;
        }

        if (target == appliedFps)
            return;
        Raylib.SetTargetFPS(target);
        appliedFps = target;
    }

    /// <summary>Saves the window as a PNG; null, or why it could not.</summary>
    private static string? Export(string path)
    {
        // Reading the screen does not flush raylib's batch: draw what is queued first, or the last widgets go missing.
        Rlgl.DrawRenderBatchActive();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null)
                Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok)
            Log.Info($"screenshot: saved {path}");
        return ok ? null : "the image could not be written there";
    }

    private int SaveScreenshot(string path)
    {
        var problem = Export(path);
        Raylib.EndDrawing();
        host.Shutdown();
        if (problem is null)
            return ExitCode.Ok;
        Say.Problem($"could not save the screenshot {path}: {problem}");
        return ExitCode.Failed;
    }

    public void Dispose()
    {
        audio.Dispose();
        Renderer.Dispose();
    }
}
