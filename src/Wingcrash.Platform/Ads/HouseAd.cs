namespace Wingcrash.Platform.Ads;

/// <summary>
/// One house ad to put on screen. A full-screen one runs <see cref="Seconds"/> (a rewarded one pays only
/// when it runs to the end) and may be closed by the player after <see cref="CloseAfterSeconds"/>.
/// </summary>
public sealed record HouseAd(string Format, string AdUnitId, float Seconds, float CloseAfterSeconds);
