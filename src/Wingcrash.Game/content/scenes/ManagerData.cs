/*
 * Moves the loaded content into the two managers: start goals, the free-fly objective and the
 * per-level data go to the game manager, while instruction sets, captions and starting points go
 * to the tutorial manager.
 */
using Wingcrash.Game.Core;
using Wingcrash.Game.Tutorial;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>Copies the content files' texts and numbers into the managers' scene data.</summary>
internal static class ManagerData
{
    public static void Fill(GameManager gm, TutorialManager tutorial, GameContent content)
    {
        gm.gameStartGoals = content.Game.GameStartGoals;
        gm.freeFlyObjective = content.Game.FreeFlyObjective;
        // Both lists grow in the same pass, so a level's objective and reward share an index.
        // Entries are appended, so a second call on the same manager would repeat the levels.
        foreach (var level in content.Levels)
        {
            gm.objectiveStringClass.Add(new ObjectiveStringClass { objectiveString = [.. level.Objective] });
            gm.levelReward.Add(level.Reward);
        }
        var t = content.Tutorial;
        tutorial.firstTutorialPart.tutorialInstruction = [.. t.FirstPart];
        tutorial.secTutorialPart.tutorialInstruction = [.. t.SecPart];
        tutorial.thirdTutorialPart.tutorialInstruction = [.. t.ThirdPart];
        tutorial.tutrialInstruction = [.. t.TutrialInstruction.Select(set => new TutorialInstruction { tutInstruction = [.. set] })];
        tutorial.acheivementText = t.AcheivementText;
        tutorial.controlWords = t.Controls;
        tutorial.currentTutorialPoints = t.ManagerStart;
    }
}
