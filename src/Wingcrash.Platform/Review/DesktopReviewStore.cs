using System.Globalization;
using Wingcrash.Engine.Storage;

namespace Wingcrash.Platform.Review;

/// <summary>
/// The desktop's stand-in for a store's review service. Like a store it decides by itself: it shows the rating card
/// at most once per version of the game and at most three times in any 365 days, never again once the player has
/// given stars, and keeps the answer in the settings store. It opens nothing; the card's own link does that if asked.
/// </summary>
public sealed class DesktopReviewStore(ISettingsStore store, string version, TimeProvider clock, IRatingPrompt prompt) : IReviewApi
{
    public const int MaxPerYear = 3;
    public const string ShownDatesKey = "StoreReviewShownDates";
    public const string ShownVersionKey = "StoreReviewShownVersion";
    public const string StarsKey = "StoreReviewStars";

    public IReviewManager CreateManager() => new Manager(this);

    /// <summary>Whether a launch now would show the card.</summary>
    public bool WouldShow()
    {
        if (store.GetInt(StarsKey) > 0 || store.GetString(ShownVersionKey) == version)
            return false;
        var yearAgo = clock.GetUtcNow().AddDays(-365);
        return ShownDates().Count(d => d > yearAgo) < MaxPerYear;
    }

    private IEnumerable<DateTimeOffset> ShownDates() =>
        store.GetString(ShownDatesKey).Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => DateTimeOffset.TryParse(s, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var d) ? d : DateTimeOffset.MinValue);

    private async Task Launch()
    {
        if (!WouldShow())
            return;
        var now = clock.GetUtcNow();
        var yearAgo = now.AddDays(-365);
        // Only the dates that still count are kept, so the key stays small.
        var kept = ShownDates().Where(d => d > yearAgo).Append(now).Select(d => d.ToString("O", CultureInfo.InvariantCulture));
        store.SetString(ShownDatesKey, string.Join(',', kept));
        store.SetString(ShownVersionKey, version);
        var answer = await prompt.AskAsync().ConfigureAwait(true);
        if (!answer.IsNotNow)
            store.SetInt(StarsKey, Math.Clamp(answer.Stars, 1, 5));
    }

    private sealed class Manager(DesktopReviewStore owner) : IReviewManager
    {
        public Task<ReviewFlowResult> RequestReviewFlowAsync() => Task.FromResult(ReviewFlowResult.Ok(new ReviewInfo("desktop")));

        public Task LaunchReviewFlowAsync(ReviewInfo info) => owner.Launch();
    }
}
