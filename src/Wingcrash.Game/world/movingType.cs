namespace Wingcrash.Game.Scenery;

/// <summary>Which local axes a <see cref="moveTween"/> drives.</summary>
#pragma warning disable IDE1006, CS8981, CA1707 // the level data names these values
public enum movingType
{
    x,
    y,
    z,
    xy,
    xz,
    yz,
    xyz,
}
#pragma warning restore IDE1006, CS8981, CA1707
