using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Widgets;

namespace Wingcrash.Engine.UI;

/// <summary>Something the UI draws inside its <see cref="RectTransform"/>; it can take the pointer when <see cref="RaycastTarget"/> is set.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rect;

    public UiColor Color { get; set; } = UiColor.White;

    /// <summary>Whether the pointer can hit this graphic (and so the handlers on it and its parents).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The button or slider whose state tints this graphic, if any.</summary>
    internal Selectable? TintSource { get; set; }

    public RectTransform RectTransform => rect.IsAlive() ? rect : rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected internal override void Awake() => _ = RectTransform;
}
