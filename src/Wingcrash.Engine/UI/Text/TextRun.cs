namespace Wingcrash.Engine.UI.Text;

/// <summary>A piece of label text in one colour and weight.</summary>
public readonly record struct TextRun(string Text, UiColor Color, bool Bold);
