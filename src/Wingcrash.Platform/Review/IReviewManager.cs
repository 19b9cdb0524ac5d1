namespace Wingcrash.Platform.Review;

/// <summary>One review request's manager.</summary>
public interface IReviewManager
{
    /// <summary>Asks for the review flow; completes (on any thread) with an error or the information to launch it.</summary>
    Task<ReviewFlowResult> RequestReviewFlowAsync();

    /// <summary>Launches the flow; the store may show nothing. Call on the main thread.</summary>
    Task LaunchReviewFlowAsync(ReviewInfo info);
}
