/*
 * Managers made here keep no state of their own: each adds to the counters of the API object that
 * created it, so the counts cover all its managers together.
 */
namespace Wingcrash.Platform.Review;

/// <summary>A stand-in review service for tests: counts managers, requests and launches; <see cref="FailWith"/> makes requests fail.</summary>
public sealed class RecordingReviewApi : IReviewApi
{
    public int Managers { get; private set; }

    public int Requests { get; private set; }

    public int Launches { get; private set; }

    public string? FailWith { get; set; }

    public IReviewManager CreateManager()
    {
        Managers++;
        return new Manager(this);
    }

    private sealed class Manager(RecordingReviewApi owner) : IReviewManager
    {
        public Task<ReviewFlowResult> RequestReviewFlowAsync()
        {
            owner.Requests++;
            // Read at each request, so a test can change it between two; any non-null text fails,
            // even an empty one.
            return Task.FromResult(owner.FailWith is { } e ? ReviewFlowResult.Failed(e) : ReviewFlowResult.Ok(new ReviewInfo("test")));
        }

        public Task LaunchReviewFlowAsync(ReviewInfo info)
        {
            // Counted even when no request came before.
            owner.Launches++;
            return Task.CompletedTask;
        }
    }
}
