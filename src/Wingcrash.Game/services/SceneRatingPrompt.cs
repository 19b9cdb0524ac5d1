using Wingcrash.Engine.Core;
using Wingcrash.Platform.Review;

namespace Wingcrash.Game.Services;

/// <summary>Asks through the rating card of the loaded scene; without one the answer is "Not now".</summary>
public sealed class SceneRatingPrompt(World world) : IRatingPrompt
{
    public Task<RatingAnswer> AskAsync() =>
        world.FindObjectOfType<RatingCard>() is { } card ? card.AskAsync() : Task.FromResult(RatingAnswer.NotNow);
}
