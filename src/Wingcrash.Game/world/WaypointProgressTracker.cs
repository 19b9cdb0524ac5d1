using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// Walks a computer-flown plane round its route: keeps <see cref="target"/> on the waypoint it is flying
/// to and moves it on to the next one (round the circuit) once the plane passes within <see cref="reachRadius"/>
/// of it across the ground (and not far above or below).
/// While disabled it keeps its place, so a plane called away resumes where it left off.
/// </summary>
public sealed class WaypointProgressTracker : Behaviour
{
    /// <summary>The route: its children are the waypoints, in order.</summary>
    public Transform? route;

    /// <summary>The marker the plane's controller steers at while following the route.</summary>
    public GameObject? target;

    public float reachRadius = 90f;

    private int current;

    public int CurrentIndex => current;

    protected override void Awake()
    {
        target ??= new GameObject(GameObject.Name + "RouteTarget", Transform.Parent);
        Place();
    }

    protected override void Update()
    {
        if (route is null || route.ChildCount == 0 || target is null)
            return;
        var d = route.GetChild(current % route.ChildCount).Position - Transform.Position;
        // Passing over it counts too: a plane kept high by the roofs below a low waypoint still moves on.
        if ((d.X * d.X) + (d.Z * d.Z) < reachRadius * reachRadius && MathF.Abs(d.Y) < reachRadius * 4f)
        {
            current = (current + 1) % route.ChildCount;
            Place();
        }
    }

    /// <summary>Makes waypoint <paramref name="index"/> (round the circuit) the one flown to next.</summary>
    public void Restart(int index)
    {
        current = route is { ChildCount: > 0 } r ? ((index % r.ChildCount) + r.ChildCount) % r.ChildCount : 0;
        Place();
    }

    private void Place()
    {
        if (route is { ChildCount: > 0 } r && target is not null)
            target.Transform.Position = r.GetChild(current % r.ChildCount).Position;
    }
}
