/*
 * Builds the rating card and returns its RatingCard component, which receives the clicks of the
 * stars and of both lower buttons. The component sits on the canvas root, while the dimmer below
 * it is what gets hidden, so the component stays on an active object when the card is not showing.
 * The stars are passed to it in order from left to right, together with the lit and unlit colours.
 */
using System.Numerics;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Services;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The rating card the desktop store shows: a cream card with a star badge, five big stars, "Not now" and a review link.</summary>
internal static class RatingCardBuilder
{
    // Above the pop-ups, below the ads blocker.
    public const int Order = 35;

    public static RatingCard Build(string storePage)
    {
        var root = Canvas("RatingCanvas", Order);
        var rating = root.AddComponent<RatingCard>();
        rating.storePage = storePage;
        rating.LitColor = Palette.Gold;
        // Must be set before the loop below, which paints each star with it.
        rating.UnlitColor = Palette.Muted.WithAlpha(0.45f);

        var dim = Dimmer("RatingCard", root.Transform);
        var card = Panel("Card", dim.Transform, Center, Vector2.Zero, new Vector2(980f, 640f), Palette.Cream, 48f);
        var badge = Circle("Badge", card.Transform, Top, Vector2.Zero, 150f, Palette.Gold);
        Icon("Icon", badge.Transform, "star", Center, Vector2.Zero, 84f);
        Text("Title", card.Transform, "Enjoying Wingcrash?", 56f, Top, new Vector2(0f, -130f), new Vector2(900f, 80f), Palette.Navy);
        rating.message = Text("Message", card.Transform, "", 36f, Top, new Vector2(0f, -200f), new Vector2(880f, 60f), Palette.Ink, bold: false);

        var stars = new List<Engine.UI.Image>();
        var keys = dim.GameObject.AddComponent<MenuKeys>();
        for (var i = 0; i < 5; i++)
        {
            // Stars are centred on the third one, 150 apart: i = 0 gives x = -300, i = 2 gives 0
            // and i = 4 gives 300.
            var star = Icon("Star" + (i + 1), card.Transform, "star", Center, new Vector2((i - 2) * 150f, -15f), 120f, rating.UnlitColor);
            // The star image is the button's own click area, so it has to accept raycasts.
            star.RaycastTarget = true;
            var button = star.GameObject.AddComponent<Engine.UI.Widgets.Button>();
            button.TargetGraphic = star;
            // A fresh copy per pass. The lambda captures variables, not values, so using i
            // directly would make each star read 5, its value after the loop.
            var count = i + 1;
            button.OnClick.AddListener(() => rating.RateBtnFunc(count));
            stars.Add(star);
            keys.entries.Add(button);
        }
        rating.stars = [.. stars];

        var notNow = Button("NotNowButton", card.Transform, "Not now", Bottom, new Vector2(-190f, 75f), new Vector2(320f, 110f), Palette.Muted, 40f);
        notNow.OnClick.AddListener(rating.NotNowBtnFunc);
        var review = Button("WriteReviewButton", card.Transform, "Write a review", Bottom, new Vector2(190f, 75f), new Vector2(380f, 110f), Palette.Sky, 38f);
        review.OnClick.AddListener(rating.WriteReviewBtnFunc);
        keys.entries.AddRange([notNow, review]);
        // The stars were added first, so index 4 is the fifth star. Adding other entries ahead of
        // them would move the default selection.
        keys.defaults.Add(keys.entries[4]);
        keys.back = rating.NotNowBtnFunc;

        rating.card = dim.GameObject;
        dim.GameObject.SetActive(false);
        return rating;
    }
}
