using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Screens;

/// <summary>Ways into the menus and clicks on their elements, as a player would make them.</summary>
internal static class MenuSteps
{
    /// <summary>A returning player's game scene opened on the main menu.</summary>
    public static GameFixture AtMainMenu(int level, int currentLevel, Action<Engine.Storage.ISettingsStore>? more = null) =>
        new GameFixture(seed: s =>
        {
            GameFixture.Returning(level, currentLevel, showMainMenu: 1)(s);
            more?.Invoke(s);
        }).OpenGameScene();

    /// <summary>Replaces whatever screen is up by screen <paramref name="canvas"/> and lets its entrance finish.</summary>
    public static GameFixture Open(this GameFixture game, int canvas)
    {
        var ui = UiManager.Instance!;
        for (var n = 0; n < UiManager.CanvasCount; n++)
            ui.UnloadCanvas(n);
        ui.InstantiateCanvas(canvas);
        game.Seconds(1.5f);
        return game;
    }

    /// <summary>Clicks the centre of the active element named (or at the path) <paramref name="name"/>.</summary>
    public static void Click(this GameFixture game, string name)
    {
        var go = game.World.Find(name) ?? throw new InvalidOperationException($"no active '{name}'");
        var rect = go.GetComponent<RectTransform>()!;
        game.Host.Click(rect.WindowCenter(game.World.Device.ScreenHeight));
    }

    /// <summary>
    /// Presses and lets go of a key (<see cref="Key"/> names) or a pad button (<see cref="GamepadButton"/> names);
    /// "LeftAlt+Enter" holds the first key while the second is pressed.
    /// </summary>
    public static void Press(this GameFixture game, string input)
    {
        if (input.Split('+') is [var held, var pressed])
        {
            game.Host.KeyPress(Enum.Parse<Key>(held));
            game.Press(pressed);
            game.Host.KeyRelease(Enum.Parse<Key>(held));
        }
        else if (Enum.TryParse<GamepadButton>(input, out var button))
        {
            game.Host.Input.SetButtonHeld(button, true);
            game.Host.Frame();
            game.Host.Input.SetButtonHeld(button, false);
            game.Host.Frame();
        }
        else
        {
            game.Host.TapKey(Enum.Parse<Key>(input));
        }
    }

    public static bool Shown(this GameObject? go) => go.IsAliveObject();

    public static void Seed(Engine.Storage.ISettingsStore s, int cash) => s.SetInt(K.Cash, cash);
}
