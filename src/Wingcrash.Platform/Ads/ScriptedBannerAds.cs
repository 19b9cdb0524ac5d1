/*
 * Keeps one tuple per created unit, which a test reads live through Strips, and raises revenue
 * only when PayRevenue is called, on the calling thread.
 */
namespace Wingcrash.Platform.Ads;

/// <summary>The banners of <see cref="ScriptedAdSdk"/>: what was created where, and which strips are up.</summary>
public sealed class ScriptedBannerAds : IBannerAds
{
    private readonly Dictionary<string, (int X, int Y, uint Argb, bool Visible)> strips = [];

    public event Action<string, AdInfo>? RevenuePaid;

    public IReadOnlyDictionary<string, (int X, int Y, uint Argb, bool Visible)> Strips => strips;

    /// <summary>
    /// Creating a unit again resets it to hidden on opaque black.
    /// </summary>
    public void Create(string adUnitId, int x, int y) => strips[adUnitId] = (x, y, 0xFF000000, false);

    public void SetBackgroundColor(string adUnitId, uint argb) => Change(adUnitId, s => s with { Argb = argb });

    public void Show(string adUnitId) => Change(adUnitId, s => s with { Visible = true });

    public void Hide(string adUnitId) => Change(adUnitId, s => s with { Visible = false });

    /// <summary>
    /// Does not consult the strips, so a hidden or never created unit can pay too.
    /// </summary>
    public void PayRevenue(string adUnitId, double revenue) =>
        RevenuePaid?.Invoke(adUnitId, new AdInfo(adUnitId, AdFormat.Banner, "TestNetwork", revenue));

    /// <summary>
    /// The tuple is a copy, so the result must be stored back; an unknown unit is ignored.
    /// </summary>
    private void Change(string adUnitId, Func<(int X, int Y, uint Argb, bool Visible), (int X, int Y, uint Argb, bool Visible)> change)
    {
        if (strips.TryGetValue(adUnitId, out var s))
            strips[adUnitId] = change(s);
    }
}
