using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Flight;

/// <summary>Keeps a camera rig on whichever plane the hub says is flying now.</summary>
public sealed class ChaseTarget : Behaviour
{
    private VirtualCamera? rig;

    protected override void Awake() => rig = GetComponent<VirtualCamera>();

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        var plane = ReferenceManager.Instance?.mainPlayer;
        if (rig is null || !plane.IsAlive() || rig.Follow == plane.Transform)
            return;
        rig.Follow = plane.Transform;
        rig.ResetDamping();
    }
}
