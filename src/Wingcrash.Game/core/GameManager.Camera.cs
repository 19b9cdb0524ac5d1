using Wingcrash.Engine.Timing;

namespace Wingcrash.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// The level crash camera backs away to this radius and height of the chase rig's middle orbit, at
    /// <see cref="CrashPullBackSpeed"/>: far enough to take in the blast, fire and smoke, near enough that the
    /// wreck stays a readable size on screen.
    /// </summary>
    public const float CrashPullBackRadius = 45f;

    public const float CrashPullBackHeight = 16f;

    public const float CrashPullBackSpeed = 10f;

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
