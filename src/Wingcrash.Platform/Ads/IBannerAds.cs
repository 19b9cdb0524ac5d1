namespace Wingcrash.Platform.Ads;

/// <summary>Banner strips: created once per unit at a window position (pixels, origin top-left, x the strip's centre).</summary>
public interface IBannerAds
{
    void Create(string adUnitId, int x, int y);

    /// <summary>Colour behind the strip, as 0xAARRGGBB.</summary>
    void SetBackgroundColor(string adUnitId, uint argb);

    void Show(string adUnitId);

    void Hide(string adUnitId);

    event Action<string, AdInfo>? RevenuePaid;
}
