using Wingcrash.Platform.Links;

namespace Wingcrash.Game.Core;

/// <summary>Services of the machine the game runs on, set once by the host before the first scene.</summary>
public static class GameServices
{
    /// <summary>Opens web addresses outside the game; null where there is no desktop (links are then only logged).</summary>
    public static ILinkOpener? LinkOpener { get; set; }
}
