/*
 * Opens the game scene as a returning player on level 1 with four tutorial flags set, then steps
 * the game's clock through the cut scene. CollisionsHandler schedules the end as a named invoke,
 * and the moment that invoke is first seen pending serves as time zero. The checks then bracket
 * the ten seconds: nothing is reported after 9.5, and everything is handed back by 10.5.
 */
using Wingcrash.Game.Core;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tests.Support;
using Wingcrash.Platform.Analytics;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.LevelPlay;

public sealed class CutSceneTests
{
    [Fact]
    public void The_first_lessons_cut_scene_ends_ten_seconds_after_it_starts_and_hands_the_plane_back()
    {
        var game = new GameFixture(seed: s =>
        {
            // Returning yields a seeding action, so it is run on the same store before the flags
            // are added.
            GameFixture.Returning(level: 1, currentLevel: 1)(s);
            foreach (var key in new[] { K.IsTutorialCompleted, K.IsTutorialFirstPartComp, K.IsTutorialSecPartComp, K.IsTutorialThirdPartComp })
                s.SetInt(key, 1);
        }).OpenGameScene();
        AnalyticsManager.Instance!.isAnalyticsInitialized = true;
        var sdk = (RecordingAnalyticsSdk)PlatformServices.Of(game.World).Analytics;
        var handler = ReferenceManager.Instance!.mainPlayer!.GetComponent<CollisionsHandler>()!;
        Assert.True(game.Host.RunUntil(() => handler.IsInvoking(nameof(CollisionsHandler.StopCutSceneInvoke)), 3f), "the cut scene starts and its end is scheduled");
        var plane = ReferenceManager.Instance.airPlaneScript!;
        Assert.False(plane.Enabled, "the plane waits while the scene plays");
        Assert.True(ReferenceManager.Instance.fadeCanvas!.ActiveSelf, "the scene fades in from black");
        game.Seconds(9.5f);
        Assert.DoesNotContain("T_CutSceneFinished", sdk.Names);
        game.Seconds(1f);
        Assert.Equal(1, sdk.Names.Count(n => n == "T_CutSceneFinished"));
        Assert.True(plane.Enabled);
        // The canvas is already inactive here, so the next check reads its flag from a component
        // on an inactive object.
        Assert.False(ReferenceManager.Instance.fadeCanvas!.ActiveSelf);
        Assert.True(ReferenceManager.Instance.fadeCanvas.GetComponent<Game.Screens.FadeScript>()!.startUnfading, "the screen fades back in");
    }
}
