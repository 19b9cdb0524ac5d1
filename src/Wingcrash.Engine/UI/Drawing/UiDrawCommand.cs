namespace Wingcrash.Engine.UI.Drawing;

/// <summary>
/// One thing for the backend to paint, in window pixels (origin top-left, y down). Colours are
/// straight alpha with every canvas group's opacity already multiplied in.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public RectF Rect;
    public UiColor Color;

    /// <summary>Corner radius in pixels; half the smaller side makes an ellipse (shapes), the blur radius of shadows.</summary>
    public float CornerRadius;

    /// <summary>Shadow blur in pixels.</summary>
    public float Softness;

    public FillMethod Fill;
    public float FillAmount;
    public int FillOrigin;
    public bool FillClockwise;
    public bool Ellipse;
    public float OutlineWidth;
    public UiColor OutlineColor;
    public string? Text;
    public float FontSize;
    public bool Bold;
    public string? Sprite;

    /// <summary>Clockwise rotation in degrees about the rect centre (sprites).</summary>
    public float Rotation;
}
