using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Game.Scenery;

/// <summary>Raises its object out of the ground to where it was placed each time it is switched on.</summary>
public sealed class RiseFromGround : Behaviour
{
    public float depth = 40f;
    public float seconds = 1.2f;
    private Vector3 home;
    private float elapsed;

    protected override void Awake() => home = Transform.LocalPosition;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Transform.LocalPosition = home - new Vector3(0f, depth, 0f);
    }

    protected override void Update()
    {
        if (elapsed >= seconds)
            return;
        elapsed = MathF.Min(seconds, elapsed + Time.DeltaTime);
        var t = elapsed / seconds;
        var eased = 1f - ((1f - t) * (1f - t));
        Transform.LocalPosition = home - new Vector3(0f, depth * (1f - eased), 0f);
    }
}
