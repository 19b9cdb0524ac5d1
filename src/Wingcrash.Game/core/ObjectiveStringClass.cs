namespace Wingcrash.Game.Core;

/// <summary>A level's objective texts; entry 0 is shown on the level list, the pause screen and the HUD.</summary>
public sealed class ObjectiveStringClass
{
    public List<string> objectiveString = [];
}
