namespace Wingcrash.Engine.Input;

/// <summary>What the player last used, so hints can say "Click" or "Press" as fits.</summary>
public enum InputDevice
{
    Pointer,
    Keys,
}
