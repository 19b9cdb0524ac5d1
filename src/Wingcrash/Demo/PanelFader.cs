using Wingcrash.Engine.Core;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI;

namespace Wingcrash.Demo;

/// <summary>Fades a panel's <see cref="CanvasGroup"/> in or out; a new request takes over from a fade under way.</summary>
internal sealed class PanelFader : Behaviour
{
    private CanvasGroup? group;
    private Tween? fade;

    public float Duration { get; set; } = 0.45f;

    /// <summary>The alpha the panel is heading for.</summary>
    public bool Showing { get; private set; } = true;

    public CanvasGroup Group => group.IsAlive() ? group : group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    public void Show(bool visible)
    {
        if (visible == Showing)
            return;
        Showing = visible;
        fade?.Cancel();
        var g = Group;
        fade = Tweens.Value(g.Alpha, visible ? 1f : 0f, Duration, a => g.Alpha = a, this).SetEase(Ease.InOutSine);
    }
}
