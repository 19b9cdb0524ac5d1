using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Core;

/// <summary>Where a level's plane starts and whether it starts flying.</summary>
public sealed class PlayerPosData
{
    public Transform? playerPos;
    public bool isPlayerInAir;
}
