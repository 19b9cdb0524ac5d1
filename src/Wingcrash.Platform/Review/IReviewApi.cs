namespace Wingcrash.Platform.Review;

/// <summary>The app store's in-app review: the store alone decides whether its rating dialog shows.</summary>
public interface IReviewApi
{
    IReviewManager CreateManager();
}
