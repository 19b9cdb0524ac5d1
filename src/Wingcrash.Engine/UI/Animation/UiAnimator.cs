using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Engine.UI.Animation;

/// <summary>
/// Intro and outro animations of a panel: slide in from an edge, fade, or scale pop, in scaled time.
/// The outro plays the outro kind from rest to gone. A new play cancels the running one (whose
/// callback then never runs). <see cref="OnIntroComplete"/> and <see cref="OnOutroComplete"/> run
/// after the per-call callback.
/// </summary>
public sealed class UiAnimator : Behaviour
{
    private Tween? running;
    private Vector2 restPosition;
    private Vector3 restScale = Vector3.One;
    private bool restKnown;
    private UiAnimationKind shownKind;
    private Action<float>? apply;

    public UiAnimation Intro { get; } = new() { Kind = UiAnimationKind.ScalePop, Ease = Ease.OutBack };

    public UiAnimation Outro { get; } = new() { Kind = UiAnimationKind.Fade, Ease = Ease.InQuad };

    /// <summary>Plays the intro every time the object is enabled.</summary>
    public bool PlayIntroOnEnable { get; set; }

    /// <summary>Deactivates the object when an outro finishes.</summary>
    public bool DeactivateAfterOutro { get; set; }

    public UiEvent OnIntroComplete { get; } = new();

    public UiEvent OnOutroComplete { get; } = new();

    public bool IsPlaying => running is { IsPlaying: true };

    protected internal override void Awake() => CaptureRest();

    protected internal override void OnEnable()
    {
        if (PlayIntroOnEnable)
            PlayIntro();
    }

    protected internal override void OnDisable()
    {
        running?.Cancel();
        running = null;
    }

    public void PlayIntro(float delay = 0f, Action? onComplete = null) => Play(Intro, 0f, 1f, delay, onComplete, OnIntroComplete, false);

    public void PlayOutro(float delay = 0f, Action? onComplete = null) => Play(Outro, 1f, 0f, delay, onComplete, OnOutroComplete, DeactivateAfterOutro);

    private void Play(UiAnimation animation, float from, float to, float delay, Action? onComplete, UiEvent completed, bool deactivate)
    {
        // A panel built hidden has never woken, and may be told to play before it is first shown.
        apply ??= Apply;
        CaptureRest();
        running?.Cancel();
        Apply(1f);
        shownKind = animation.Kind;
        Apply(from);
        // Made here, not in Awake: a panel built inactive can be told to play before it ever wakes.
        apply ??= Apply;
        running = Tweens.Value(from, to, animation.Duration, apply, this)
            .SetDelay(delay)
            .SetEase(animation.Ease)
            .OnComplete(() =>
            {
                running = null;
                onComplete?.Invoke();
                completed.Invoke();
                if (deactivate)
                    GameObject.SetActive(false);
            });
    }

    private void CaptureRest()
    {
        if (restKnown)
            return;
        restKnown = true;
        restScale = Transform.LocalScale;
        if (GetComponent<RectTransform>() is { } rect)
            restPosition = rect.AnchoredPosition;
    }

    /// <summary>Puts the panel at <paramref name="shown"/> of the way from gone (0) to rest (1).</summary>
    private void Apply(float shown)
    {
        switch (shownKind)
        {
            case UiAnimationKind.Fade:
                (GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>()).Alpha = shown;
                break;
            case UiAnimationKind.ScalePop:
                Transform.LocalScale = restScale * shown;
                break;
            case UiAnimationKind.SlideFromLeft or UiAnimationKind.SlideFromRight or UiAnimationKind.SlideFromTop or UiAnimationKind.SlideFromBottom:
                if (GetComponent<RectTransform>() is { } rect)
                    rect.AnchoredPosition = restPosition + (SlideOffset(rect) * (1f - shown));
                break;
        }
    }

    // Far enough to be fully off screen: one canvas size plus the panel's own size.
    private Vector2 SlideOffset(RectTransform rect)
    {
        var canvas = GetComponentInParent<Canvas>();
        var span = (canvas?.RectTransform.Size ?? new Vector2(1920f, 1080f)) + rect.Size;
        return shownKind switch
        {
            UiAnimationKind.SlideFromLeft => new Vector2(-span.X, 0f),
            UiAnimationKind.SlideFromRight => new Vector2(span.X, 0f),
            UiAnimationKind.SlideFromTop => new Vector2(0f, span.Y),
            _ => new Vector2(0f, -span.Y),
        };
    }
}
