namespace Wingcrash.Game.Scenery;

/// <summary><see cref="withOut"/> starts moving with the scene; <see cref="with"/> never starts by itself.</summary>
#pragma warning disable IDE1006, CS8981 // the level data names these values
public enum permission
{
    withOut,
    with,
}
#pragma warning restore IDE1006, CS8981
