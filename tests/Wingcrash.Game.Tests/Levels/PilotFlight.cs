using Wingcrash.Engine.Core;
using Wingcrash.Game.Content;
using Wingcrash.Game.Content.Levels;
using Wingcrash.Game.Core;
using Wingcrash.Game.Pilot;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Levels;

/// <summary>One level flown by the pilot from a store prepared for it, until its result screen opens or a time limit.</summary>
internal sealed class PilotFlight
{
    public PilotFlight(int level)
    {
        Game = new GameFixture(seed: s => PilotStore.Prepare(s, level)).OpenGameScene();
        Plan = LevelPrefabs.PlanOf(GameContent.Default, level);
        Pilot = new AutoPilot(Game.World, Plan.Target.Kind == TargetKind.FinishZone);
    }

    public GameFixture Game { get; }

    public LevelPlan Plan { get; }

    public AutoPilot Pilot { get; }

    public GameManager Manager => GameManager.Instance!;

    // The last lesson's first win comes up as the tutorial-complete panel, ahead of the result screen.
    public bool Completed => UiManager.Instance!.levelCompleteCanvas.IsAlive() || Tutorial.TutorialManager.Instance?.tutorialCompleteCanvas is { ActiveSelf: true };

    public bool Failed => UiManager.Instance!.levelFailCanvas.IsAlive();

    /// <summary>Flies until a result screen opens; the simulated seconds it took.</summary>
    public float FlyUntilResult(float maxSeconds)
    {
        var host = Game.Host;
        var t = 0f;
        for (; t < maxSeconds && !Completed && !Failed; t += host.FrameTime)
        {
            Pilot.BeforeFrame(host.FrameTime);
            host.Frame();
        }
        Pilot.Neutral();
        return t;
    }
}
