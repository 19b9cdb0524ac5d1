using Wingcrash.Engine.UI.Animation;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Core;

public sealed class ObjectiveTests
{
    [Fact]
    public void The_last_ring_swaps_the_objective_even_when_the_panel_was_never_shown()
    {
        // Tutorial level 2 keeps the objective panel hidden until its lesson is done.
        var game = new GameFixture(seed: s =>
        {
            GameFixture.Returning(level: 3, currentLevel: 2)(s);
            s.SetInt(K.IsTutorialSecPartComp, 1);
            s.SetInt(K.IsTutorialThirdPartComp, 1);
            s.SetInt(K.IsTutorialCompleted, 1);
        }).OpenGameScene();
        var ui = UiManager.Instance!;
        Assert.False(ui.gpObjective!.ActiveInHierarchy);
        var animator = ui.gpObjective.GetComponent<UiAnimator>()!;
        ui.PlayOutroAnim(animator, true);
        game.Seconds(2f);
        Assert.Equal(TutorialManager.Instance!.tutrialInstruction[0].tutInstruction[1], ui.firstLevelobjective!.Text);
    }
}
