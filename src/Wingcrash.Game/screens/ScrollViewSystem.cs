using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Widgets;

namespace Wingcrash.Game.Screens;

/// <summary>
/// The arrows of a horizontal list of cards: each press slides the list by exactly one card, holding an
/// arrow repeats, and the list always comes to rest on a card boundary so no card is cut at the edges.
/// </summary>
public sealed class ScrollViewSystem : Behaviour
{
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.15f;
    private const float SlideCardsPerSecond = 8f;

#pragma warning disable IDE1006, SA1300 // scene field names
    private ScrollRect? _scrollRect;
    public ScrollButton? _leftBtn;
    public ScrollButton? _rightBtn;

    /// <summary>Content units from one card to the next.</summary>
    public float _cardStep = 300f;
#pragma warning restore IDE1006, SA1300

    private float target = -1f;
    private float heldFor;

    protected override void Start() => _scrollRect = GetComponent<ScrollRect>();

    protected override void Update()
    {
        if (_scrollRect is null)
            return;
        var steps = Presses(_rightBtn) - Presses(_leftBtn);
        var held = (_rightBtn is { isDown: true } ? 1 : 0) - (_leftBtn is { isDown: true } ? 1 : 0);
        var dt = Time.UnscaledDeltaTime;
        if (held == 0)
        {
            heldFor = 0f;
        }
        else
        {
            heldFor += dt;
            if (heldFor >= RepeatDelay + RepeatInterval)
            {
                heldFor -= RepeatInterval;
                steps += held;
            }
        }
        if (steps != 0)
            Step(steps);
        if (target >= 0f)
        {
            var perCard = CardShare();
            _scrollRect.HorizontalNormalizedPosition = MathUtil.MoveTowards(_scrollRect.HorizontalNormalizedPosition, target, perCard * SlideCardsPerSecond * dt);
            if (_scrollRect.HorizontalNormalizedPosition == target)
                target = -1f;
        }
    }

    public void ScrollLeft() => Step(-1);

    public void ScrollRight() => Step(1);

    private static int Presses(ScrollButton? b)
    {
        if (b is null)
            return 0;
        var n = b.presses;
        b.presses = 0;
        return n;
    }

    /// <summary>Moves the resting point by <paramref name="cards"/> cards from the nearest card boundary.</summary>
    private void Step(int cards)
    {
        if (_scrollRect is null)
            return;
        // The list's opening slide would otherwise carry on over the player's first presses.
        if (_scrollRect.Content?.GetComponent<TweenAnimation>()?.Tween is { } opening)
            opening.Cancel();
        _scrollRect.StopMovement();
        var perCard = CardShare();
        var from = target >= 0f ? target : _scrollRect.HorizontalNormalizedPosition;
        var card = MathF.Round(from / perCard) + cards;
        target = Math.Clamp(card * perCard, 0f, 1f);
    }

    /// <summary>One card as a share of the list's scroll range.</summary>
    private float CardShare()
    {
        var content = _scrollRect!.Content;
        var view = GetComponent<RectTransform>();
        var range = (content?.Size.X ?? 0f) - (view?.Size.X ?? 0f);
        return range > 0f ? MathF.Min(1f, _cardStep / range) : 1f;
    }
}
