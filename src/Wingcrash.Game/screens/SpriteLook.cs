using Wingcrash.Engine.UI;

namespace Wingcrash.Game.Screens;

/// <summary>
/// A picture generated from a look: the image's fill and outline or, when it has a child image named
/// "Picture", its fill and that child's icon drawn in the outline colour.
/// </summary>
public sealed record SpriteLook(UiColor Color, UiColor Outline, string? Sprite = null)
{
    public void ApplyTo(Image? image)
    {
        if (image is null)
            return;
        image.Color = Color;
        if (Sprite is not null && image.Transform.Find("Picture")?.GameObject.GetComponent<Image>() is { } picture)
        {
            picture.Sprite = Sprite;
            picture.Color = Outline;
            return;
        }
        image.OutlineColor = Outline;
    }
}
