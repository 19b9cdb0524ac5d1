namespace Wingcrash.Game.Scenery;

/// <summary>A single move (<see cref="linear"/>) or back and forth forever (<see cref="pinpong"/>).</summary>
#pragma warning disable IDE1006, CS8981 // the level data names these values
public enum movementType
{
    linear,
    pinpong,
}
#pragma warning restore IDE1006, CS8981
