using System.Diagnostics;
using System.Text.Json;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Scripting;

/// <summary>A documented walk played in a real window by the built game, ending in the same state as headless.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowWalkTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("wingcrash-window-walk-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [DisplayTheory]
    [InlineData("results.play", "results.settings.json")]
    public void The_walk_ends_in_the_window_as_it_does_headless(string walk, string seed)
    {
        WalkTests.AssertResultsWalk(Play(walk, seed));
    }

    [DisplayTheory]
    [InlineData("tutorial-keyboard.play")]
    [InlineData("tutorial-mouse.play")]
    [InlineData("tutorial-restart.play")]
    public void A_tutorial_walk_ends_on_the_tutorial_complete_panel_in_the_window_too(string walk)
    {
        WalkTests.AssertTutorialFinished(Play(walk, null));
    }

    private JsonElement Play(string walk, string? seed)
    {
        if (seed is not null)
            File.Copy(Path.Combine(WalkTests.Walks(), seed), Path.Combine(data, "settings.json"));
        var dump = Path.Combine(data, "state.json");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            // A walk's screenshots go by relative paths: into the throw-away folder, not the repository.
            WorkingDirectory = data,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "wingcrash.dll"), "--data-dir", data, "--size", "1280x720", "--play", Path.Combine(WalkTests.Walks(), walk), "--dump-state", dump })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        // The longest walk (a lesson flown twice, then two more) takes near two minutes on a busy machine.
        if (!p.WaitForExit(TimeSpan.FromSeconds(300)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the window walk did not end within 300 s");
        }
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {stderr.GetAwaiter().GetResult()}");
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        return doc.RootElement.Clone();
    }
}
