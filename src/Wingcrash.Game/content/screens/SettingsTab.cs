namespace Wingcrash.Game.Content.Screens;

/// <summary>A page of the settings screen: its name (the tab is <c>Name + "Tab"</c>), its caption and icon, its rows.</summary>
internal sealed record SettingsTab(string Name, string Caption, string Icon, SettingsLine[] Rows);
