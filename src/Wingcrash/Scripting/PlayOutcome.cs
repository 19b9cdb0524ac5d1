using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;

namespace Wingcrash.Scripting;

/// <summary>
/// The <c>outcome win|fail</c> step: decides the level being flown the way a level object does (the
/// latch, then the game manager's completion or failure), without the flying. A walk uses it to reach
/// the result screens; a level already decided, or no level at all, stops the script.
/// </summary>
internal static class PlayOutcome
{
    public static void Decide(World world, bool won, Func<string, Exception> error)
    {
        World.Current = world;
        var gm = world.FindObjectOfType<GameManager>();
        if (gm is null || !gm.LoadedLevel.IsAlive())
            throw error("no level is being flown");
        if (gm.levelCompleteCheck || gm.levelFailCheck)
            throw error("this level's outcome is already decided");
        if (won)
        {
            // A level is only won with every ring flown through: the result screen counts them as such.
            gm.currentCheckpoints = gm.requiredCheckpoints;
            gm.allCheckPointsCollected = true;
            gm.levelCompleteCheck = true;
            gm.LevelComplete();
        }
        else
        {
            gm.levelFailCheck = true;
            gm.LevelFail();
        }
    }
}
