/*
 * Fixes the shared UI colours once at type initialisation; UiFactory falls back on White for icons
 * and text and on Shade for dimmers, so changing those two shifts widgets that name no colour.
 */
using Wingcrash.Engine.UI;

namespace Wingcrash.Game.Content.Ui;

/// <summary>The one palette of every screen and the HUD.</summary>
public static class Palette
{
    public static readonly UiColor Navy = UiColor.FromHex("#14284b");
    /// <summary>
    /// Same red, green and blue as Navy, with a trailing alpha byte: cc is 204 of 255, or 80%
    /// opaque.
    /// </summary>
    public static readonly UiColor NavyGlass = UiColor.FromHex("#14284bcc");
    public static readonly UiColor Sky = UiColor.FromHex("#3fa9f5");
    public static readonly UiColor SkyDeep = UiColor.FromHex("#1f78d1");
    public static readonly UiColor Orange = UiColor.FromHex("#ff8a1f");
    public static readonly UiColor Gold = UiColor.FromHex("#ffc93c");
    public static readonly UiColor Green = UiColor.FromHex("#3ccf6e");
    public static readonly UiColor Red = UiColor.FromHex("#ff4d5e");
    public static readonly UiColor Cream = UiColor.FromHex("#fff7e8");
    public static readonly UiColor White = UiColor.White;
    public static readonly UiColor Ink = UiColor.FromHex("#1d2433");
    public static readonly UiColor Shade = UiColor.FromHex("#0b1426b3");
    public static readonly UiColor Muted = UiColor.FromHex("#8a97ad");
}
