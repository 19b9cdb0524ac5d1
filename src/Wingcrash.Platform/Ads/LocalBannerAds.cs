/*
 * Keeps a table of strips by unit and turns Show and Hide into a call on the house ad screen plus
 * a chain of impressions that reschedules itself on the network. Create must come first, since the
 * other calls ignore an unknown unit. The gate is released before the screen or a revenue handler
 * is called.
 */
namespace Wingcrash.Platform.Ads;

/// <summary>Banner strips of the local network: each shown strip pays an impression now and at every refresh.</summary>
internal sealed class LocalBannerAds(LocalAdNetwork network, LocalAdFormatSettings settings, double refreshSeconds) : IBannerAds
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Strip> strips = [];

    public event Action<string, AdInfo>? RevenuePaid;

    public void Create(string adUnitId, int x, int y)
    {
        lock (gate)
            strips[adUnitId] = new Strip { X = x, Y = y };
    }

    public void SetBackgroundColor(string adUnitId, uint argb)
    {
        lock (gate)
        {
            if (strips.TryGetValue(adUnitId, out var strip))
                strip.Background = argb;
        }
    }

    public void Show(string adUnitId) => Toggle(adUnitId, true);

    public void Hide(string adUnitId) => Toggle(adUnitId, false);

    private void Toggle(string adUnitId, bool visible)
    {
        Strip? strip;
        int round;
        lock (gate)
        {
            // A repeated Show stops here, so it cannot start a second chain of impressions.
            if (!strips.TryGetValue(adUnitId, out strip) || strip.Visible == visible)
                return;
            strip.Visible = visible;
            // Show, Hide, Show gives rounds 1, 2, 3: an impression still queued from round 1 then
            // ends, though the strip is visible again.
            round = ++strip.Round;
        }
        network.Screen.SetBanner(adUnitId, visible, strip.X, strip.Y, strip.Background);
        if (visible)
            network.Schedule(0, () => Impression(adUnitId, strip, round));
    }

    private void Impression(string adUnitId, Strip strip, int round)
    {
        lock (gate)
        {
            if (!strip.Visible || strip.Round != round)
                return;
        }
        if (network.Reachable && network.IsInitialized && network.Roll(settings.FillRate))
            RevenuePaid?.Invoke(adUnitId, new AdInfo(adUnitId, AdFormat.Banner, settings.NetworkName, network.Revenue(settings)));
        // Runs whether or not this impression paid, so a missed roll costs one refresh and not the
        // chain.
        network.Schedule(refreshSeconds, () => Impression(adUnitId, strip, round));
    }

    private sealed class Strip
    {
        public int X;
        public int Y;
        public uint Background = 0xFF000000;
        public bool Visible;
        public int Round;
    }
}
