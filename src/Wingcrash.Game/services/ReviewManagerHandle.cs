using System.Collections;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Game.Core;
using Wingcrash.Platform.Review;

namespace Wingcrash.Game.Services;

/// <summary>
/// Asks the store's review service to show its rating dialog; the store alone decides whether it shows.
/// Each request makes its own manager, and the newest one is the one that launches the flow.
/// </summary>
public sealed class ReviewManagerHandle : Singleton<ReviewManagerHandle>
{
    private IReviewManager? _reviewManager;

    /// <summary>The levels whose start asks for a review ("currentLevel" values), whatever the mode.</summary>
    public static bool AsksAt(int currentLevel) => currentLevel is 3 or 5 or 7 or 9 or 11;

    public void ReviewRequest() => StartCoroutine(RequestReview());

    private IEnumerator RequestReview()
    {
        Log.Info("Review Manager");
        var manager = _reviewManager = PlatformServices.Of(GameObject.World).Review.CreateManager();
        var queue = GameObject.World.MainThread;
        manager.RequestReviewFlowAsync().ContinueWith(
            t => queue.Enqueue(() => OnFlowRequested(t)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        yield return null;
    }

    private void OnFlowRequested(Task<ReviewFlowResult> request)
    {
        if (!request.IsCompletedSuccessfully || request.GetAwaiter().GetResult() is not { Error: null, Info: { } info })
        {
            Log.Error("Error");
            return;
        }
        // The flow's end is not watched: the player sees whatever the store decides.
        _ = _reviewManager?.LaunchReviewFlowAsync(info);
    }
}
