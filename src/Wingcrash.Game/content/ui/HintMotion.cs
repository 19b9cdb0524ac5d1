/*
 * Swings a UI element between its resting place and that place plus travel while enabled, and puts
 * it back when disabled.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI;

namespace Wingcrash.Game.Content.Ui;

/// <summary>Glides a tutorial hint along <see cref="travel"/> and back while it is shown.</summary>
public sealed class HintMotion : Behaviour
{
    public Vector2 travel;
    public float seconds = 0.9f;
    private Vector2 home;
    private bool homeKnown;
    private Tween? tween;

    protected override void OnEnable()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null)
            return;
        // Recorded once, so later showings return to the same place.
        if (!homeKnown)
        {
            home = rect.AnchoredPosition;
            homeKnown = true;
        }
        rect.AnchoredPosition = home;
        // Read after the reset, so the swing starts from home.
        var start = Transform.LocalPosition;
        tween = Tweens.MoveLocal(Transform, start + new Vector3(travel, 0f), seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
    }

    protected override void OnDisable()
    {
        // Cancelled first, so the tween can't move the element after it is put back.
        tween?.Cancel();
        tween = null;
        if (homeKnown && GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = home;
    }
}
