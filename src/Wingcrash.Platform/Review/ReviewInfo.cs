namespace Wingcrash.Platform.Review;

/// <summary>What the store hands back to launch its review flow with.</summary>
public sealed record ReviewInfo(string Token);
