using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Screens;

/// <summary>Ways onto the pause and result screens the way play reaches them.</summary>
internal static class ResultSteps
{
    /// <summary>A returning player flying <paramref name="current"/> with the career at <paramref name="level"/>, briefing dismissed.</summary>
    public static GameFixture Flying(int level, int current, int mode = 1, Action<Engine.Storage.ISettingsStore>? more = null) =>
        new GameFixture(seed: s =>
        {
            GameFixture.Returning(level, current, mode: mode)(s);
            more?.Invoke(s);
        }).OpenGameScene().DismissBriefing();

    /// <summary>The level is decided as a level object decides it; the result screen then opens.</summary>
    public static GameFixture Decide(this GameFixture game, bool won)
    {
        var gm = GameManager.Instance!;
        if (won)
        {
            gm.levelCompleteCheck = true;
            gm.LevelComplete();
        }
        else
        {
            gm.levelFailCheck = true;
            gm.LevelFail();
        }
        game.Seconds(3f);
        return game;
    }

    /// <summary>Escape during the flight, as a player pauses.</summary>
    public static GameFixture Pause(this GameFixture game)
    {
        game.Host.TapKey(Engine.Input.Key.Escape);
        game.Host.Frame();
        return game;
    }

    /// <summary>Closes whatever result screen is open, so its process-wide subscription ends with the test.</summary>
    public static void CloseScreens(this GameFixture game)
    {
        if (UiManager.Instance is not { } ui)
            return;
        for (var n = 3; n <= 5; n++)
            ui.UnloadCanvas(n);
        game.Host.Frame();
    }

    public static T Screen<T>(GameObject? canvas) where T : Component =>
        canvas?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} open");
}
