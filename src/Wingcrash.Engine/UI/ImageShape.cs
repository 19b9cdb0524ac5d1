namespace Wingcrash.Engine.UI;

public enum ImageShape
{
    /// <summary>A rectangle, rounded by <see cref="Image.CornerRadius"/>.</summary>
    Rectangle,

    /// <summary>An ellipse filling the rectangle (a circle when square).</summary>
    Circle,
}
