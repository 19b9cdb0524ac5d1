namespace Wingcrash.Engine.UI.Drawing;

public enum UiDrawKind
{
    /// <summary>A soft shadow: <see cref="UiDrawCommand.Rect"/> blurred by <see cref="UiDrawCommand.Softness"/>.</summary>
    Shadow,

    /// <summary>A (rounded) rectangle or ellipse, possibly filled only partly.</summary>
    Shape,

    /// <summary>A generated sprite named <see cref="UiDrawCommand.Sprite"/>, rotated about the rect centre.</summary>
    Sprite,

    /// <summary>One run of text with its top-left at the rect's corner.</summary>
    Text,

    /// <summary>Clips what follows to the rect (already intersected with the enclosing clip).</summary>
    PushClip,

    /// <summary>Restores the enclosing clip (or none).</summary>
    PopClip,
}
