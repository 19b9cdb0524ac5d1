namespace Wingcrash.Engine.UI.Widgets;

/// <summary>Tints a button or slider multiplies into its target graphic, one per state.</summary>
public readonly record struct ColorBlock(UiColor Normal, UiColor Highlighted, UiColor Pressed, UiColor Disabled)
{
    public static readonly ColorBlock Default = new(
        UiColor.White,
        new UiColor(0.96f, 0.96f, 0.96f),
        new UiColor(0.78f, 0.78f, 0.78f),
        new UiColor(0.78f, 0.78f, 0.78f, 0.5f));
}
