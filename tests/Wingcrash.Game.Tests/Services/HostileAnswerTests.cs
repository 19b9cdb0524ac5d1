/*
 * Sends the game's country and geocoding lookups answers that are oversized, endless, malformed,
 * redirected or stalled, and checks that the game survives them. Each case runs a local
 * HostileServer with one scripted answer behind a real HttpWebClient, and RunUntil steps frames
 * until the lookup logs its outcome. The tests then bound the total time and the longest frame,
 * and check that one request was made and nothing was stored. The last two tests call the answer
 * parsers directly.
 */
using System.Diagnostics;
using System.Text;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tests.Support;
using Wingcrash.Platform.Location;
using Wingcrash.Platform.Web;
using Xunit.Abstractions;

namespace Wingcrash.Game.Tests.Services;

public sealed class HostileAnswerTests(ITestOutputHelper output)
{
    /// <summary>
    /// Given to the web client as its limit. The tests allow 2 s on top, so a case must end within
    /// 4 s.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Each level repeats the one below ten times: lol is 3 letters, lol2 30, lol3 300 and lol4
    /// 3000. Expanded, they would become the country's short name.
    /// </summary>
    private const string BillionLaughs = """
        <?xml version="1.0"?>
        <!DOCTYPE lolz [<!ENTITY lol "lol"><!ENTITY lol2 "&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;">
        <!ENTITY lol3 "&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;">
        <!ENTITY lol4 "&lol3;&lol3;&lol3;&lol3;&lol3;&lol3;&lol3;&lol3;&lol3;&lol3;">]>
        <GeocodeResponse><status>OK</status><result><address_component><short_name>&lol4;</short_name><type>country</type></address_component></result></GeocodeResponse>
        """;

    /// <summary>
    /// The entity names a local file, whose content would end up as the country's short name if it
    /// were resolved.
    /// </summary>
    private const string ExternalEntity = """
        <?xml version="1.0"?>
        <!DOCTYPE r [<!ENTITY x SYSTEM "file:///etc/hostname">]>
        <GeocodeResponse><status>OK</status><result><address_component><short_name>&x;</short_name><type>country</type></address_component></result></GeocodeResponse>
        """;

    /// <summary>
    /// The nested array is sent as an endless body, so it opens 100,000 brackets at once and then
    /// keeps adding more without closing any. The stall lasts far beyond the client's 2 s limit.
    /// </summary>
    public static TheoryData<string, Func<Stream, CancellationToken, Task>> CountryCases() => new()
    {
        { "100 MB body", HostileServer.Huge(100L * 1024 * 1024) },
        { "endless body", HostileServer.Endless("{\"country\":\"", "Spain") },
        { "100,000-deep array", HostileServer.Endless(new string('[', 100_000), "[") },
        { "number for the name", HostileServer.Body("{\"country\":7}") },
        { "redirect to a file", HostileServer.Body("", "302 Found", "Location: file:///etc/passwd\r\n") },
        { "30 s stall", HostileServer.Stall(30) },
    };

    [Theory]
    [MemberData(nameof(CountryCases))]
    public void A_hostile_country_answer_ends_in_time_stores_nothing_and_logs_one_line(string name, Func<Stream, CancellationToken, Task> answer)
    {
        using var server = new HostileServer(answer);
        using var web = new HttpWebClient(Timeout);
        using var log = Log.Capture();
        var game = ServiceGame.Open(out var analytics, web, seed: ServiceGame.Hosts(country: server.BaseAddress));
        // Retries are already spent in this run, so each case is one request.
        Locating.count = 2;

        // The log line is the only sign that the lookup is over, so a lookup that ended silently
        // would run into RunUntil's own limit.
        var (took, worstFrame) = RunUntil(game, () => log.Lines.Any(IsLookupLine));
        output.WriteLine($"{name}: ended after {took.TotalMilliseconds:0} ms, worst frame {worstFrame.TotalMilliseconds:0.0} ms");

        Assert.True(took < Timeout + TimeSpan.FromSeconds(2), $"{name}: took {took}");
        // Reading or parsing the answer on the main thread would show up as one long frame, even
        // if the total time were fine.
        Assert.True(worstFrame < TimeSpan.FromMilliseconds(250), $"{name}: worst frame {worstFrame}");
        // Two more seconds of play give a late retry or a second log line the chance to appear
        // before the counts are checked.
        game.Seconds(2f);
        Assert.Equal(1, server.Requests);
        Assert.Single(log.Lines, IsLookupLine);
        Assert.False(game.Store.HasKey(ServiceKeys.CountryName));
        Assert.Equal(0, game.Key(ServiceKeys.FirstTimeCountryGet));
        Assert.Empty(analytics.Events);
    }

    public static TheoryData<string, Func<Stream, CancellationToken, Task>> GeocodingCases() => new()
    {
        { "billion laughs", HostileServer.Body(BillionLaughs) },
        { "external entity", HostileServer.Body(ExternalEntity) },
        { "endless body", HostileServer.Endless("<GeocodeResponse><status>OK</status>", "<result/>") },
        { "redirect to a file", HostileServer.Body("", "301 Moved", "Location: file:///etc/passwd\r\n") },
        { "30 s stall", HostileServer.Stall(30) },
    };

    [Theory]
    [MemberData(nameof(GeocodingCases))]
    public void A_hostile_geocoding_answer_ends_in_time_and_stores_no_code(string name, Func<Stream, CancellationToken, Task> answer)
    {
        using var server = new HostileServer(answer);
        using var web = new HttpWebClient(Timeout);
        using var log = Log.Capture();
        var game = ServiceGame.Open(out _, web, new ScriptedLocationService(LocationStatus.Running),
            ServiceGame.Hosts(country: "", geocoding: server.BaseAddress));
        // Fetched for its playerPrefsKey, the key under which a country code would have been
        // stored.
        var service = game.World.FindObjectOfType<TestLocationService>()!;

        var (took, worst) = RunUntil(game, () => log.Lines.Any(IsGeocodingLine));
        output.WriteLine($"{name}: ended after {took.TotalMilliseconds:0} ms, worst frame {worst.TotalMilliseconds:0.0} ms");

        Assert.True(took < Timeout + TimeSpan.FromSeconds(2), $"{name}: took {took}");
        Assert.True(worst < TimeSpan.FromMilliseconds(250), $"{name}: worst frame {worst}");
        Assert.Equal(1, server.Requests);
        Assert.False(game.Store.HasKey(service.playerPrefsKey));
        game.Seconds(2f);
        Assert.Single(log.Lines, IsGeocodingLine);
        // No line may report a country code, which would mean the answer had been accepted.
        Assert.DoesNotContain(log.Lines, l => l.Contains("Country Code", StringComparison.Ordinal));
    }

    [Fact]
    public void An_entity_document_fails_to_load_instead_of_expanding()
    {
        // Called without server or web client, so the refusal must come from the XML loading
        // itself and not from a limit on size or time.
        Assert.Throws<System.Xml.XmlException>(() => GeocodeAnswer.CountryCode(BillionLaughs));
        Assert.Throws<System.Xml.XmlException>(() => GeocodeAnswer.CountryCode(ExternalEntity));
    }

    [Fact]
    public void A_deeply_nested_answer_is_refused_by_the_reader_even_under_the_size_cap()
    {
        // Skipping a member the record does not have still walks it: the depth limit must stop the walk.
        var deep = new StringBuilder("{\"skipped\":").Append('[', 100_000).Append(']', 100_000).Append(",\"country\":\"Spain\"}").ToString();
        // The brackets are balanced and a valid country follows them, so depth is the only ground
        // for refusal. A reader that skipped the unknown member unchecked would return Spain.
        Assert.False(CountryAnswer.TryRead(deep, out _, out var problem));
        Assert.Contains("depth", problem, StringComparison.OrdinalIgnoreCase);
    }

    private static bool IsGeocodingLine(string line) => line.Contains("Geocoding", StringComparison.Ordinal);

    /// <summary>
    /// Either marker counts as the end of a country lookup. The single-line check uses the same
    /// test, so a run that logged both on separate lines would fail.
    /// </summary>
    private static bool IsLookupLine(string line) =>
        line.Contains("DD--Error", StringComparison.Ordinal) || line.Contains("Country lookup", StringComparison.Ordinal);

    /// <summary>
    /// Measures real time, because the server answers in real time whatever the game clock says.
    /// After 15 s it returns without failing; the caller's 4 s bound then reports the case.
    /// </summary>
    private static (TimeSpan Took, TimeSpan WorstFrame) RunUntil(GameFixture game, Func<bool> done)
    {
        var stopwatch = Stopwatch.StartNew();
        var worst = TimeSpan.Zero;
        while (!done() && stopwatch.Elapsed < TimeSpan.FromSeconds(15))
        {
            var frame = Stopwatch.StartNew();
            game.Host.Frame();
            worst = frame.Elapsed > worst ? frame.Elapsed : worst;
        }
        return (stopwatch.Elapsed, worst);
    }
}
