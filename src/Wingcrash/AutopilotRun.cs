using Wingcrash.Cli;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Content;
using Wingcrash.Game.Content.Levels;
using Wingcrash.Game.Core;
using Wingcrash.Game.Pilot;

namespace Wingcrash;

/// <summary>
/// What <c>--autopilot N</c> runs: level N (or the free-fly map) opened at once from a memory store
/// prepared for it (the player's saved game is never touched), flown by the pilot through the gamepad's
/// controls. On the free-fly map there is no target: the pilot keeps the plane level and straight.
/// </summary>
internal sealed class AutopilotRun
{
    /// <summary>Scene 1 at once, as a reload into a level does.</summary>
    public const int StartScene = 1;

    private readonly int level;
    private AutoPilot? pilot;
    private float sinceResult = -1f;

    private AutopilotRun(int level) => this.level = level;

    public static AutopilotRun? For(CommandLineOptions options) => options.AutopilotLevel is { } n ? new AutopilotRun(n) : null;

    public MemorySettingsStore Store() => PilotStore.For(level);

    /// <summary>True a second after the level's result screen opened: a run without a time limit may stop.</summary>
    public bool Done => sinceResult >= 1f;

    public void BeforeFrame(World world, float dt)
    {
        var landing = level != PilotStore.FreeFly && GameContent.Default.Layout(level).Target.Kind == TargetKind.FinishZone;
        pilot ??= new AutoPilot(world, landing);
        if (LevelOutcome.Current() == LevelOutcome.None)
        {
            pilot.BeforeFrame(dt);
            return;
        }
        pilot.Neutral();
        sinceResult = sinceResult < 0f ? 0f : sinceResult + dt;
    }

    /// <summary>One line for the console: the outcome and the rings counted.</summary>
    public string Summary(float seconds)
    {
        var gm = GameManager.Instance;
        var name = level == PilotStore.FreeFly ? "free fly" : $"level {level}";
        return $"autopilot: {name} {LevelOutcome.Current()} after {seconds:0.0} s, checkpoints {gm?.currentCheckpoints ?? 0}/{gm?.requiredCheckpoints ?? 0}";
    }
}
