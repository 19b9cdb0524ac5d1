using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Timing;
using EngineInput = Wingcrash.Engine.Input.Input;

namespace Wingcrash.Game.Scenery;

/// <summary>Lets the player orbit the wreck by dragging: the touch-pad "Mouse X" axis turns the free-look rig.</summary>
public sealed class PlayerController : Behaviour
{
    private FreeLookRig? rig;
    public float speedHorizontal = 100f;

    protected override void Awake() => rig = GetComponent<FreeLookRig>();

    protected override void Update()
    {
        if (rig is not null)
            rig.XAxisValue += EngineInput.GetAxis("Mouse X") * speedHorizontal * Time.DeltaTime;
    }
}
