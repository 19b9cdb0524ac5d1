using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI.Events;
using Wingcrash.Game.Controls;
using Wingcrash.Game.Core;
using EngineInput = Wingcrash.Engine.Input.Input;

namespace Wingcrash.Game.Flight;

/// <summary>
/// Keyboard and gamepad for the rest of the HUD, through the action map: throttle up and down (R/F,
/// PageUp/PageDown and the triggers by default), brake (B, Space, the pad's east button) and pause (Esc, Start). Each works the widget it
/// stands for, so the throttle's change handler and the brake button's triggers run as for a touch.
/// It sits on an object of its own because the HUD canvases are hidden while the game is paused.
/// </summary>
public sealed class FlightKeys : Behaviour
{
    /// <summary>Share of the throttle's range moved per second while a throttle key is held: full travel in 1.8 s on every plane.</summary>
    public float throttleSharePerSecond = 1f / 1.8f;
    private bool braking;

    protected override void Update()
    {
        var ui = UiManager.Instance;
        // An ad over the flight takes the keys; pausing under it would leave the game frozen behind it.
        // The settings screen over the pause screen has the keys: its Escape closes it, not the pause.
        if (ui is null || Ads.AdManager.Instance is { IsAdOnScreen: true } || Screens.SettingsScreen.HasKeys)
            return;
        var hudUp = ui.gameplayCanvas is { ActiveInHierarchy: true };
        var map = ActionMap.Current;
        if (map.Down(GameAction.Pause))
        {
            TogglePause(ui, hudUp);
            return;
        }
        MoveThrottle(ui, hudUp, map);
        Brake(ui, hudUp && map.Held(GameAction.Brake));
    }

    /// <summary>Pauses a flight in progress, as the pause button does; nothing when the HUD is not up.</summary>
    public static void PauseFlight(UiManager ui)
    {
        if (GameManager.Instance is { isGamePaused: false } && ui.gameplayCanvas is { ActiveInHierarchy: true } && ui.pauseBtn is { } pause && pause.IsInteractable())
            pause.OnClick.Invoke();
    }

    private static void TogglePause(UiManager ui, bool hudUp)
    {
        if (GameManager.Instance is { isGamePaused: true } && ui.pauseCanvas.IsAlive())
        {
            SoundHandler.Instance?.PlayBtnClickSound();
            ui.HidePauseMenu();
        }
        else if (hudUp && ui.pauseBtn is { } pause && pause.IsInteractable())
        {
            pause.OnClick.Invoke();
        }
    }

    private void MoveThrottle(UiManager ui, bool hudUp, ActionMap map)
    {
        var up = (map.Held(GameAction.ThrottleUp) ? 1f : 0f) + EngineInput.GetAxis(GamepadAxis.RightTrigger);
        var down = (map.Held(GameAction.ThrottleDown) ? 1f : 0f) + EngineInput.GetAxis(GamepadAxis.LeftTrigger);
        var push = up - down;
        // Asked only while a key is held: the interactable test walks the canvas groups above the slider.
        if (push != 0f && hudUp && ui.planeTrottle is { } slider && slider.IsInteractable())
            slider.Value += push * throttleSharePerSecond * (slider.MaxValue - slider.MinValue) * Time.DeltaTime;
    }

    private void Brake(UiManager ui, bool held)
    {
        if (held == braking || ui.brakeTrigger is not { } trigger)
            return;
        braking = held;
        var pointer = EventSystem.For(GameObject.World).Pointer;
        if (held)
            trigger.OnPointerDown(pointer);
        else
            trigger.OnPointerUp(pointer);
    }
}
