namespace Wingcrash.Engine.UI.Text;

/// <summary>A run placed on a line: <see cref="X"/> from the line's start, in pixels.</summary>
public readonly record struct LaidRun(string Text, UiColor Color, bool Bold, float X, float Width, int Line);
