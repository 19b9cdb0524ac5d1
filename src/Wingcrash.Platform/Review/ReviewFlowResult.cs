namespace Wingcrash.Platform.Review;

/// <summary>The answer to a review-flow request: <see cref="Info"/> when it worked, otherwise <see cref="Error"/>.</summary>
public sealed record ReviewFlowResult(string? Error, ReviewInfo? Info)
{
    public static ReviewFlowResult Ok(ReviewInfo info) => new(null, info);

    public static ReviewFlowResult Failed(string error) => new(error, null);
}
