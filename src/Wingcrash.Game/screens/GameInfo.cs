namespace Wingcrash.Game.Screens;

/// <summary>One game of the more-games list: its name, its picture and the address its button opens.</summary>
#pragma warning disable IDE1006 // scene field names
public sealed record GameInfo(string gamesName, SpriteLook gamesSprites, string gamesLinks);
#pragma warning restore IDE1006
