using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Flight;

/// <summary>Keeps this object at the offset from its target it had at start; rotation is left alone.</summary>
public sealed class FollowAirCraft : Behaviour
{
    public Transform? target;
    public Vector3 offset;

    protected override void Start()
    {
        if (target is not null)
            offset = target.Position - Transform.Position;
    }

    protected override void Update()
    {
        if (target.IsAlive())
            Transform.Position = target.Position - offset;
    }
}
