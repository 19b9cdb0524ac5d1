using System.Diagnostics;
using System.Text.Json;
using Wingcrash.Scripting;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Showcase;

/// <summary>The staged moments of level play, run in a real window by the built game: each ends the way it shows.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShowcaseWindowTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("wingcrash-showcase-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [DisplayTheory]
    // The rocket's stage once flew down the row of hangars: the rocket took the next hangar and the plane crashed.
    [InlineData("rocket")]
    [InlineData("building")]
    public void A_staged_hit_wins_the_level_after_its_replay(string scene)
    {
        var script = Path.Combine(data, "stage.play");
        var dump = Path.Combine(data, "state.json");
        // The showcase's own taps through the briefing, then long enough for the hit, its replay and the result.
        File.WriteAllText(script, $"""
            {BriefingTaps.Steps}wait 30
            dump {dump}
            """);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = data,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "wingcrash.dll"), "--data-dir", data, "--showcase", scene, "--play", script })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the showcase did not end within 120 s");
        }
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {stderr.GetAwaiter().GetResult()}");
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("complete", doc.RootElement.GetProperty("outcome").GetString());
    }
}
