using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.UI;

/// <summary>Fades and gates a UI subtree: alphas multiply down the tree; either flag off applies to every child.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and sliders below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through this subtree to whatever lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
