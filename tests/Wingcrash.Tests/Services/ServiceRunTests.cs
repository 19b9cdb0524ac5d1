/*
 * Plays a documented ten-minute walk from a seeded returning player's settings and checks what it
 * leaves behind. One test runs the game as a child process and reads the analytics file from the
 * temporary data folder. The other runs it inside the test process, because the connect recorder
 * hears only the sockets of its own process. Both must seed the settings before the run starts.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Wingcrash.Cli;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Services;

/// <summary>The services over a long scripted run of the real game: what analytics.jsonl holds, and what the network sees.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ServiceRunTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("wingcrash-services-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    private static string Repo(string relative)
    {
        // Climbs from the test binaries' folder to the first parent that holds the solution file,
        // so the walks are found whatever the build output depth.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Wingcrash.slnx")))
                return Path.Combine(dir.FullName, relative);
        throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
    }

    private string[] Walk() =>
        ["--headless", "--data-dir", dataDir, "--play", Repo("docs/walks/ten-minute-career.play")];

    private void SeedReturningPlayer() =>
        File.Copy(Repo("docs/walks/returning-player.settings.json"), Path.Combine(dataDir, "settings.json"), overwrite: true);

    [Fact]
    public void Ten_minutes_of_play_write_one_well_formed_event_per_line_in_the_order_they_happened()
    {
        SeedReturningPlayer();
        var (code, _, err) = GameProcess.Run(null, Walk());
        Assert.True(code == 0, err);

        var text = File.ReadAllText(Path.Combine(dataDir, "analytics.jsonl"));
        Assert.EndsWith("\n", text, StringComparison.Ordinal);
        // The final newline is trimmed first, or Split would yield an empty last entry that fails
        // to parse as JSON.
        var events = text.TrimEnd('\n').Split('\n').Select(l =>
        {
            using var doc = JsonDocument.Parse(l);
            return (Name: doc.RootElement.GetProperty("event").GetString()!, Time: doc.RootElement.GetProperty("time").GetDateTime());
        }).ToList();
        // The house ads' revenue events come between the play events, wherever an interstitial showed.
        Assert.Contains(events, e => e.Name == "ad_impression");
        // Ad events are dropped so that the fixed positions checked below don't shift with when an
        // ad appeared.
        var names = events.Select(e => e.Name).Where(n => n != "ad_impression").ToList();

        Assert.Equal("Career_Selected_1", names[0]);
        Assert.Matches("^Level_[0-9]+_Selected$", names[1]);
        Assert.Matches("^Plane_[1-6]_Selected$", names[2]);
        Assert.Matches("^C_Level_[0-9]+_Start$", names[3]);
        Assert.True(events.Zip(events.Skip(1)).All(p => p.First.Time <= p.Second.Time), "times go back");
        // 27 flights and the start of the one the last restart opens; a flight's fail comes after its start.
        Assert.Equal(28, names.Count(n => n.EndsWith("_Start", StringComparison.Ordinal)));
        var open = false;
        // Skips the three selection events, so the loop begins at the first start. A second fail
        // with no start between them is caught, while a start after a start is allowed, as a
        // flight may end without failing.
        foreach (var n in names.Skip(3))
        {
            if (n.EndsWith("_Start", StringComparison.Ordinal))
                open = true;
            else if (n.EndsWith("_Fail", StringComparison.Ordinal))
            {
                Assert.True(open, "a fail without a start");
                open = false;
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_walk_opens_no_socket_by_default_or_offline(bool offline)
    {
        SeedReturningPlayer();
        using var recorder = new ConnectRecorder();
        ProbeLoopback();
        Assert.NotEmpty(recorder.Addresses);
        // The probe's own connects are the baseline: the run passes only if the count is still the
        // same afterwards.
        var probes = recorder.Addresses.Count;

        var code = HeadlessRunner.Run(CommandLineOptions.Parse(offline ? [.. Walk(), "--offline"] : Walk()));

        Assert.Equal(0, code);
        Assert.Equal(probes, recorder.Addresses.Count);
    }

    // Shows the recorder hears connects at all: a check that hears nothing would pass for the wrong reason.
    private static void ProbeLoopback()
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint reports once the listener
        // has started. The connect completes without an accept, since the listener's backlog takes
        // it.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            using var client = new TcpClient();
            client.Connect((IPEndPoint)listener.LocalEndpoint);
        }
        finally
        {
            listener.Stop();
        }
    }
}
