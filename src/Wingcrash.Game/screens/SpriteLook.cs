using Wingcrash.Engine.UI;

namespace Wingcrash.Game.Screens;

/// <summary>
/// A picture generated from a look: the image's fill and outline and, when it has a child image named
/// "Picture", the icon that child draws.
/// </summary>
public sealed record SpriteLook(UiColor Color, UiColor Outline, string? Sprite = null)
{
    public void ApplyTo(Image? image)
    {
        if (image is null)
            return;
        image.Color = Color;
        image.OutlineColor = Outline;
        if (Sprite is not null && image.Transform.Find("Picture")?.GameObject.GetComponent<Image>() is { } picture)
        {
            picture.Sprite = Sprite;
            picture.Color = Outline;
        }
    }
}
