using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Content;
using Wingcrash.Game.Content.Scenes;
using Wingcrash.Platform.Ads;

namespace Wingcrash.Game.Ads;

/// <summary>
/// Draws the local network's house ads with the game's own UI, over everything and across scene
/// loads. While a full-screen ad is up the game under it is frozen and silent, as a phone app is while
/// an ad covers it; closing puts back the time scale and the sound it found.
/// </summary>
public sealed class HouseAdScreen(World world, HouseAdTexts texts) : IHouseAdScreen
{
    private readonly Dictionary<string, GameObject> banners = [];
    private HouseAdCard? open;
    private int nextPromotion;
    private float frozenTimeScale;
    private bool frozenAudioPause;

    /// <summary>The card on screen, if any.</summary>
    public HouseAdCard? Open => open.IsAlive() && !open.IsClosed ? open : null;

    public void Show(HouseAd ad, Action<bool> closed)
    {
        ArgumentNullException.ThrowIfNull(ad);
        ArgumentNullException.ThrowIfNull(closed);
        if (Open is not null)
        {
            closed(false);
            return;
        }
        var promotion = texts.Promotions[nextPromotion++ % texts.Promotions.Length];
        var card = world.Build(() => HouseAdCardBuilder.Build(ad, promotion, texts));
        EngineObject.DontDestroyOnLoad(card.GameObject);
        frozenTimeScale = world.Time.TimeScale;
        frozenAudioPause = AudioWorld.Of(world).ListenerPaused;
        world.Time.TimeScale = 0f;
        AudioWorld.Of(world).ListenerPaused = true;
        open = card;
        card.Begin(watched =>
        {
            if (open == card)
                open = null;
            // What the game set meanwhile stands; only the freeze of this card is lifted.
            if (world.Time.TimeScale == 0f)
                world.Time.TimeScale = frozenTimeScale;
            AudioWorld.Of(world).ListenerPaused = frozenAudioPause;
            closed(watched);
        });
    }

    public void Dismiss() => Open?.Close();

    public void SetBanner(string adUnitId, bool visible, int x, int y, uint backgroundArgb)
    {
        if (banners.Remove(adUnitId, out var old) && old.IsAlive())
            EngineObject.Destroy(old);
        if (!visible)
            return;
        var strip = world.Build(() => HouseAdCardBuilder.BuildBanner("HouseAdBanner", x, y, world.Device.ScreenWidth, backgroundArgb));
        EngineObject.DontDestroyOnLoad(strip);
        banners[adUnitId] = strip;
    }
}
