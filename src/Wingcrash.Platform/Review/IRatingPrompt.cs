namespace Wingcrash.Platform.Review;

/// <summary>Shows the rating card and completes with the player's answer.</summary>
public interface IRatingPrompt
{
    Task<RatingAnswer> AskAsync();
}
