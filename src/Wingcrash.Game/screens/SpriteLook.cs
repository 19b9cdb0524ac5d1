using Wingcrash.Engine.UI;

namespace Wingcrash.Game.Screens;

/// <summary>A generated picture for an image: its fill, outline and, optionally, a named icon.</summary>
public sealed record SpriteLook(UiColor Color, UiColor Outline, string? Sprite = null)
{
    public void ApplyTo(Image? image)
    {
        if (image is null)
            return;
        image.Color = Color;
        image.OutlineColor = Outline;
        if (Sprite is not null)
            image.Sprite = Sprite;
    }
}
