namespace Wingcrash.Game.Controls;

/// <summary>
/// What the player can do with a key or a button. Flight actions come first, then the menus'; a key may serve
/// one of each (Escape pauses a flight and backs out of a menu) but two of the same group conflict.
/// </summary>
public enum GameAction
{
    PitchUp,
    PitchDown,
    RollLeft,
    RollRight,
    ThrottleUp,
    ThrottleDown,
    Brake,
    Turbo,
    Fire,
    CameraView,
    FreeLook,
    Pause,
    MenuConfirm,
    MenuBack,
    MenuUp,
    MenuDown,
    MenuLeft,
    MenuRight,
}
