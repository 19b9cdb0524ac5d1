/*
 * Runs the real game scene against scripted web clients and checks how a country lookup turns into
 * stored settings and analytics events. Each test seeds a lookup host, opens a game through
 * ServiceGame.Open, advances game time and then reads the requests, the store keys and the
 * recorded event names. Time has to be advanced before the checks, because a detection waits
 * before it asks. TimedWebClient fails every request and keeps the times, which gives the retry
 * spacing.
 */
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Game.Services;
using Wingcrash.Platform.Web;

namespace Wingcrash.Game.Tests.Services;

public sealed class LocatingTests
{
    /// <summary>
    /// The stored name is the country with its spaces taken out and its case kept. The tier lookup
    /// is case-sensitive: "United States" gives tier 1, while "united states" gets 4, the same as
    /// Greenland.
    /// </summary>
    [Theory]
    [InlineData("{\"country\":\"South Korea\"}", 2, "SouthKorea")]
    [InlineData("{\"country\":\"Greenland\"}", 4, "Greenland")]
    [InlineData("{\"country\":\"united states\"}", 4, "unitedstates")]
    [InlineData("{\"country\":\"United States\",\"extra\":{\"a\":1}}", 1, "UnitedStates")]
    [InlineData("{\"country\":\"Trinidad and Tobago\"}", 3, "TrinidadandTobago")]
    public void An_answer_gives_the_tier_the_stored_name_and_the_two_events(string body, int tier, string name)
    {
        var web = new ScriptedWebClient().Answer(WebResult.Done(body));
        var game = ServiceGame.Open(out var analytics, web, seed: ServiceGame.Hosts());
        game.Seconds(1.5f);

        Assert.Equal([new Uri("http://geo.test/json/?fields=country")], web.Requested);
        Assert.Equal(name, game.Store.GetString(ServiceKeys.CountryName));
        // The order matters: the bare tier comes first, then the tier with the name, as in B_C_T2
        // followed by B_C_T2_SouthKorea.
        Assert.Equal(["B_C_T" + tier, "B_C_T" + tier + "_" + name], analytics.Names);
        Assert.Equal(1, game.Key(ServiceKeys.FirstTimeCountryGet));
    }

    /// <summary>
    /// The flag says whether a log line is expected. An empty or absent country is passed over
    /// silently; a number as the country, an array at the root or broken JSON is logged once.
    /// </summary>
    [Theory]
    [InlineData("{\"country\":\"\"}", false)]
    [InlineData("{}", false)]
    [InlineData("{\"country\":12}", true)]
    [InlineData("[\"Spain\"]", true)]
    [InlineData("not json", true)]
    public void An_empty_or_unreadable_answer_stores_nothing_sends_nothing_and_is_not_retried(string body, bool logged)
    {
        var web = new ScriptedWebClient().Answer(WebResult.Done(body));
        using var log = Log.Capture();
        var game = ServiceGame.Open(out var analytics, web, seed: ServiceGame.Hosts());
        // Retries after a network error come 2.2 s apart, so 6 s would be long enough to show one
        // here.
        game.Seconds(6f);

        Assert.Single(web.Requested);
        Assert.Empty(analytics.Events);
        Assert.False(game.Store.HasKey(ServiceKeys.CountryName));
        Assert.Equal(0, game.Key(ServiceKeys.FirstTimeCountryGet));
        Assert.Equal(logged ? 1 : 0, log.Lines.Count(l => l.Contains("Country lookup", StringComparison.Ordinal)));
    }

    [Fact]
    public void Three_network_errors_give_two_retries_each_1_2_s_after_its_error_then_none()
    {
        var web = new TimedWebClient();
        using var log = Log.Capture();
        var game = ServiceGame.Open(out var analytics, web, seed: ServiceGame.Hosts());
        // The third request is due after about 1 + 2.2 + 2.2 = 5.4 s, so a fourth would show well
        // within 20 s.
        game.Seconds(20f);

        // A retry starts 1.2 s after the error, and its detection waits 1 s before it asks.
        Assert.Equal(3, web.Times.Count);
        // Pairing each time with the next turns three times into two gaps of 1.2 + 1 = 2.2 s.
        // Rounding to a tenth absorbs the frame steps.
        Assert.Equal([2.2, 2.2], web.Times.Zip(web.Times.Skip(1), (a, b) => Math.Round(b - a, 1)));
        Assert.Equal(3, log.Lines.Count(l => l.Contains("DD--Error : down", StringComparison.Ordinal)));
        Assert.Equal(2, Locating.count);
        Assert.Empty(analytics.Events);

        // The retries are spent for the run: a later detection asks once and stops at its error.
        Locating.Instance!.GetCountryData();
        game.Seconds(10f);
        Assert.Equal(4, web.Times.Count);
    }

    [Fact]
    public void A_found_country_skips_the_start_detection_but_every_readiness_of_analytics_detects_again()
    {
        var web = new ScriptedWebClient().Answer(WebResult.Done("{\"country\":\"Spain\"}"));
        // The host is seeded first, then the flag that marks the country as found. Analytics
        // checks stay held by default, so nothing but the start detection could ask during the
        // first 2.5 s.
        var game = ServiceGame.Open(out var analytics, web, seed: s =>
        {
            ServiceGame.Hosts()(s);
            s.SetInt(ServiceKeys.FirstTimeCountryGet, 1);
        });
        game.Seconds(2.5f);
        Assert.Empty(web.Requested);

        // Releasing the held checks makes analytics ready, and that starts a detection in spite of
        // the stored flag.
        analytics.CompleteChecks(Platform.Analytics.DependencyStatus.Available);
        game.Seconds(1.5f);
        Assert.Single(web.Requested);
        Assert.Equal(["B_C_T1", "B_C_T1_Spain"], analytics.Names);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc")]
    public void Without_a_usable_host_no_request_is_made(string host)
    {
        var web = new ScriptedWebClient();
        // Analytics is not held here, so the detection that follows its readiness is covered as
        // well as the one at the start.
        var game = ServiceGame.Open(out var analytics, web, seed: ServiceGame.Hosts(country: host), holdAnalytics: false);
        game.Seconds(5f);
        Assert.Empty(web.Requested);
        Assert.DoesNotContain(analytics.Names, n => n.StartsWith("B_C_T", StringComparison.Ordinal));
    }

    /// <summary>Fails every request as a network error and notes the game time it was asked at.</summary>
    private sealed class TimedWebClient : IWebClient
    {
        public List<double> Times { get; } = [];

        public Task<WebResult> GetAsync(Uri address, CancellationToken cancellation = default)
        {
            // The failure is returned as a completed task, so the time of asking also serves as
            // the time of the error when gaps are measured.
            Times.Add(Engine.Core.World.Current.Time.ScaledTime);
            return Task.FromResult(WebResult.NetworkFailure("down"));
        }
    }
}
