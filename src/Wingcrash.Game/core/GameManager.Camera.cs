using Wingcrash.Engine.Timing;

namespace Wingcrash.Game.Core;

public sealed partial class GameManager
{
    public bool IncreaseDistance;
    public float maxHeight;
    public float maxRadius;
    public float currHeight;
    public float currRadius;
    public float speed = 40f;

    protected override void Update()
    {
        if (IncreaseDistance)
            IncreaseCamDistance();
    }

    /// <summary>One step of the crash-camera pull-back: the chase rig's middle orbit climbs and widens (the last step may overshoot).</summary>
    public void IncreaseCamDistance()
    {
        var dt = Time.DeltaTime;
        if (currHeight < maxHeight)
            currHeight += dt * speed;
        if (currRadius < maxRadius)
            currRadius += dt * 2f * speed;
        if (ReferenceManager.Instance?.cineFreeLookCam is { } rig)
        {
            rig.Orbits[1].Height = currHeight;
            rig.Orbits[1].Radius = currRadius;
        }
    }
}
