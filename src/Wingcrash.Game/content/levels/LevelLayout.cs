using System.Numerics;

namespace Wingcrash.Game.Content.Levels;

/// <summary>A checkpoint ring; the tutorial steps look for rings by their object or trigger name.</summary>
public sealed record RingSpec(Spot At, string? ObjectName, string? TriggerName);

/// <summary>A box in a level: <see cref="At"/> is the centre of its base for things standing on the ground and the centre of a zone.</summary>
public sealed record BoxSpec(Spot At, Vector3 Size, float Yaw);

/// <summary>What ends the level; its object carries the name of its kind (<see cref="TargetSpec.ObjectName"/>).</summary>
public sealed record TargetSpec(TargetKind Kind, BoxSpec Box)
{
    /// <summary>"TargetBuilding", "Hurdle", "Bridge", "GoalZone" or "FinishZone": one per level, found by these names.</summary>
    public string ObjectName => Kind switch
    {
        TargetKind.Building => "TargetBuilding",
        TargetKind.Hurdle => "Hurdle",
        TargetKind.Bridge => "Bridge",
        TargetKind.GoalZone => "GoalZone",
        _ => "FinishZone",
    };
}

/// <summary>A tripwire and the hurdles it raises (they stand hidden until the plane crosses it).</summary>
public sealed record TripwireSpec(BoxSpec Wire, BoxSpec[] Hurdles);

/// <summary>A solid obstacle that slides by <see cref="Travel"/> and back over <see cref="Seconds"/>.</summary>
public sealed record MoverSpec(BoxSpec Box, Vector3 Travel, float Seconds);

/// <summary>A named line of waypoints for traffic or a computer-flown plane.</summary>
public sealed record RouteSpec(string Name, Spot[] Points);

/// <summary>The first tutorial level's extras and the third one's path camera and guide lights.</summary>
public sealed record TutorialSpec(BoxSpec[] Buildings, BoxSpec[] GroundPieces, Spot? CutScene, Spot? PathCamera, bool GuideLights);

/// <summary>Everything a level places in its world (layouts.json), with the places still unresolved.</summary>
public sealed record LevelLayout(
    int Number,
    RingSpec[] Rings,
    TargetSpec Target,
    Spot[] Balloons,
    TripwireSpec? Tripwire,
    MoverSpec[] Movers,
    RouteSpec[] Traffic,
    BoxSpec? ChaseZone,
    RouteSpec[] Chasers,
    Spot[] Oncoming,
    TutorialSpec? Tutorial);
