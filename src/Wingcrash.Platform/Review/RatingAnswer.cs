namespace Wingcrash.Platform.Review;

/// <summary>The player's answer on the rating card: 1 to 5 stars, or 0 for "Not now".</summary>
public readonly record struct RatingAnswer(int Stars)
{
    public static readonly RatingAnswer NotNow = new(0);

    public bool IsNotNow => Stars == 0;
}
