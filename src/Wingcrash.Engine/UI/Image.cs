using System.Numerics;
using Wingcrash.Engine.Rendering.Sprites;

namespace Wingcrash.Engine.UI;

/// <summary>
/// A coloured shape or a named sprite: a generated icon ("coin", "lock", "arrow", ...) or a model
/// picture of the world's <see cref="SpriteSheet"/>; the colour tints them. A fill shows part of the image.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;
    private string? sprite;

    public ImageShape Shape { get; set; }

    /// <summary>Corner radius in canvas units (rectangles only).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Name of a sprite of the world's sheet; null draws the plain shape. An unknown name throws where the sheet is checked.</summary>
    public string? Sprite
    {
        get => sprite;
        set
        {
            SpriteSheet.Of(GameObject.World).Require(value, GameObject);
            sprite = value;
        }
    }

    public FillMethod FillMethod { get; set; }

    /// <summary>0..1 of the image that shows, when <see cref="FillMethod"/> is set.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Which edge (or, radially, which side) the fill grows from; see <see cref="UI.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>A soft drop shadow under the shape.</summary>
    public bool Shadow { get; set; }

    /// <summary>Shadow offset in canvas units (y up: negative is below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -6f);

    public UiColor ShadowColor { get; set; } = new(0f, 0f, 0f, 0.28f);

    public float OutlineWidth { get; set; }

    public UiColor OutlineColor { get; set; } = UiColor.White;
}
