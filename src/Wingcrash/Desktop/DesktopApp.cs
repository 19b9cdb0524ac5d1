using System.Diagnostics;
using Raylib_cs;
using Wingcrash.Cli;
using Wingcrash.Desktop.Audio;
using Wingcrash.Desktop.Rendering;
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
    private int appliedFps = -1;

    public DesktopApp(EngineHost host, CommandLineOptions options, bool fixedStep)
    {
        this.host = host;
        this.options = options;
        this.fixedStep = fixedStep;
        audio = AudioBackend.Start();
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

    /// <summary>The scene the run opens with (the splash unless a bench flight skips it).</summary>
    public int StartScene { get; init; }

    public int Run()
    {
        var world = host.World;
        world.Scenes.LoadImmediately(StartScene);
        var simulated = 0.0;
        var benchFrames = options.BenchSeconds is { } b ? (int)MathF.Ceiling(b / FixedFrame) : 0;
        var times = new FrameTimes(Math.Max(benchFrames, 1), warmupFrames: 5);
        for (var frame = 0; !Raylib.WindowShouldClose() && !host.QuitRequested; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            times.BeginFrame(start);
            ApplyFrameRate();
            WindowControl.HandleFullscreenKeys();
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
                Play.Screenshot ??= p => pendingShot = p;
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
                Export(shot);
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
                    Console.WriteLine(times.Summary(Renderer.Stats.StaticChunks));
                    return 0;
                }
            }
        }
        host.Shutdown();
        return 0;
    }

    /// <summary>The game's target frame rate (30), unless --fps overrides it; unthrottled in fixed-step runs. Vsync stays off.</summary>
    private void ApplyFrameRate()
    {
        var target = fixedStep ? 0 : options.Fps ?? (host.World.Application.TargetFrameRate > 0 ? host.World.Application.TargetFrameRate : 60);
        if (target == appliedFps)
            return;
        Raylib.SetTargetFPS(target);
        appliedFps = target;
    }

    private static bool Export(string path)
    {
        // Reading the screen does not flush raylib's batch: draw what is queued first, or the last widgets go missing.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null)
            Directory.CreateDirectory(dir);
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        DesktopLog.Info(ok ? $"screenshot: saved {path}" : $"screenshot: could not write {path}");
        return ok;
    }

    private int SaveScreenshot(string path)
    {
        var ok = Export(path);
        Raylib.EndDrawing();
        host.Shutdown();
        return ok ? 0 : 1;
    }

    public void Dispose()
    {
        audio.Dispose();
        Renderer.Dispose();
    }
}
