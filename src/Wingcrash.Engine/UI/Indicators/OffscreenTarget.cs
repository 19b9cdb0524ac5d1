using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Sprites;
using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Engine.UI.Indicators;

/// <summary>
/// Marks an object an <see cref="OffscreenIndicators"/> panel points at while it is off screen. By
/// default "on screen" means its position projects inside the window in front of the camera; a
/// checkpoint (with <see cref="Bounds"/>) counts as on screen whenever its bounds meet the view.
/// </summary>
public sealed class OffscreenTarget : Behaviour
{
    private string? icon;

    /// <summary>Icon colour; null uses the panel's colour.</summary>
    public UiColor? Color { get; set; }

    /// <summary>Sprite name; null uses the panel's icon. An unknown name throws where the sprite sheet is checked.</summary>
    public string? Icon
    {
        get => icon;
        set
        {
            SpriteSheet.Of(GameObject.World).Require(value, GameObject);
            icon = value;
        }
    }

    public bool IsCheckpoint { get; set; }

    /// <summary>The shape's bounds used when <see cref="IsCheckpoint"/> is set (a renderer's bounds).</summary>
    public IWorldBounds? Bounds { get; set; }

    protected internal override void OnEnable() => EventSystem.For(GameObject.World).Register(this);

    protected internal override void OnDisable() => EventSystem.For(GameObject.World).Unregister(this);
}
