using Wingcrash.Engine.Storage;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tests.Support;
using Wingcrash.Platform.Analytics;
using Wingcrash.Platform.Location;
using Wingcrash.Platform.Notifications;
using Wingcrash.Platform.Review;
using Wingcrash.Platform.Web;

namespace Wingcrash.Game.Tests.Services;

/// <summary>The real game scene over chosen service stand-ins; analytics checks are held unless asked otherwise.</summary>
internal static class ServiceGame
{
    public static GameFixture Open(out RecordingAnalyticsSdk analytics, IWebClient? web = null, ILocationService? location = null,
        Action<ISettingsStore>? seed = null, bool holdAnalytics = true, ILocalNotifications? notifications = null, TimeProvider? clock = null,
        IReviewApi? review = null, int currentLevel = 5, bool startLevel = false, int mode = 1)
    {
        var game = new GameFixture(seed: s =>
        {
            // The level is kept at 5 or above even for a lower current level: current level 3
            // gives 5, and 9 gives 9.
            GameFixture.Returning(level: Math.Max(5, currentLevel), currentLevel: currentLevel, showMainMenu: startLevel ? 2 : 1, mode: mode)(s);
            // The caller's seed runs last, so it can overwrite the returning player's values.
            seed?.Invoke(s);
        });
        analytics = new RecordingAnalyticsSdk { HoldChecks = holdAnalytics };
        game.World.AddSystem(new PlatformServices
        {
            Analytics = analytics,
            Web = web ?? new ScriptedWebClient(),
            Location = location ?? new DesktopLocationService(positionConfigured: false),
            Notifications = notifications ?? new RecordingNotifications(),
            Clock = clock ?? TimeProvider.System,
            Review = review ?? new RecordingReviewApi(),
        });
        game.OpenGameScene();
        return game;
    }

    /// <summary>A wall clock stopped at <paramref name="now"/> (UTC as the local zone).</summary>
    public sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// Can be set, so a test can move time by hand. Only the wall-clock reading is fixed;
        /// timestamps and timers keep the behaviour of the base class.
        /// </summary>
        public DateTimeOffset Now { get; set; } = now;

        public override DateTimeOffset GetUtcNow() => Now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    /// <summary>
    /// Returns a seed to pass to Open. Geocoding is left without a host by default, so a test of
    /// one lookup gets no requests from the other.
    /// </summary>
    public static Action<ISettingsStore> Hosts(string country = "geo.test", string geocoding = "") => s =>
    {
        s.SetString(ServiceKeys.CountryLookupHost, country);
        s.SetString(ServiceKeys.GeocodingHost, geocoding);
    };
}
