using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Flight;

/// <summary>The level's opening shot: a low three-quarter view of the plane from ahead, until the chase rig takes over.</summary>
public sealed class IntroCameraShot : Behaviour
{
    private static readonly Vector3 Offset = new(14f, 4f, 22f);
    private VirtualCamera? view;

    protected override void Awake() => view = GetComponent<VirtualCamera>();

    protected override void LateUpdate()
    {
        var plane = ReferenceManager.Instance?.mainPlayer;
        if (view is null || !plane.IsAlive())
            return;
        var t = plane.Transform;
        Transform.Position = t.Position + t.TransformDirection(Offset);
        view.LookAt = t;
    }
}
