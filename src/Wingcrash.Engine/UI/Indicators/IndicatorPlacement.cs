using System.Numerics;

namespace Wingcrash.Engine.UI.Indicators;

/// <summary>Where an off-screen icon sits: window pixels (y down), pointing <see cref="AngleDegrees"/> clockwise from the right.</summary>
public readonly record struct IndicatorPlacement(OffscreenTarget Target, Vector2 Window, float AngleDegrees, UiColor Color, string Icon);
