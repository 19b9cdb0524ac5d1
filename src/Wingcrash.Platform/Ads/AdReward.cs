namespace Wingcrash.Platform.Ads;

/// <summary>The reward a rewarded ad reports as earned; the game pays its own reward and reads neither field.</summary>
public readonly record struct AdReward(string Label, int Amount);
