namespace Wingcrash.Game.Content.Worlds;

/// <summary>
/// Names of the places levels build on (<see cref="WorldRig.Anchors"/>). Target anchors sit on the ground
/// at the centre of a clear lot; ring paths are numbered from 1 in flying order (e.g. "ringPathRiver1".."ringPathRiver6").
/// </summary>
public static class WorldAnchors
{
    /// <summary>Runway centre, on its surface (every world): the strip runs along z from -450 to 450, 40 wide.</summary>
    public const string Runway = "runway";

    /// <summary>Where a landing finish zone goes: on the runway's far half, past the touchdown area.</summary>
    public const string RunwayFinish = "runwayFinish";

    /// <summary>City: a clear 100 × 100 plaza downtown for the level-4 tower block, lower blocks around it.</summary>
    public const string TowerBlock = "towerBlock";

    /// <summary>City: the middle of the airport highway, open fields on both sides, for the level-5 roadblock.</summary>
    public const string Roadblock = "roadblock";

    /// <summary>City: river centre where a road crosses without a bridge (120 wide, banks at x 840 and 960).</summary>
    public const string Bridge = "bridge";

    /// <summary>City: an empty 80 × 80 field east of the runway for the level-2 red tower.</summary>
    public const string RedTower = "redTower";

    /// <summary>Desert: the empty hangar slot on the air-base apron (60 × 60, doors toward the runway).</summary>
    public const string Hangar = "hangar";

    /// <summary>Desert: a fenced 90 × 90 yard north-west of the base for the fuel depot.</summary>
    public const string FuelDepot = "fuelDepot";

    /// <summary>Desert: a clear 60 × 60 pad among barracks for the radar building.</summary>
    public const string Radar = "radar";

    /// <summary>Desert: the 100 × 100 courtyard inside the fortified compound's walls.</summary>
    public const string Compound = "compound";

    /// <summary>Desert: the dry river bed where the road crosses it north of the canyon (bed 80 wide, x 560 to 640).</summary>
    public const string DryRiverBridge = "dryRiverBridge";

    /// <summary>Desert: the air-base runway (the same place as <see cref="Runway"/>).</summary>
    public const string AirBaseRunway = "airBaseRunway";

    /// <summary>Every world: a straight-in final approach to the runway from the south, descending.</summary>
    public const string RingPathApproach = "ringPathApproach";

    /// <summary>City: low along the river from the south to the bridge crossing.</summary>
    public const string RingPathRiver = "ringPathRiver";

    /// <summary>City: down the low central avenue into downtown, ending short of the tower block.</summary>
    public const string RingPathDowntown = "ringPathDowntown";

    /// <summary>Desert: a weave over the dunes south of the base.</summary>
    public const string RingPathDunes = "ringPathDunes";

    /// <summary>Desert: through the canyon along the dry river, floor to rim 110+ units.</summary>
    public const string RingPathCanyon = "ringPathCanyon";

    /// <summary>Free fly: a lap of the lake and the dam.</summary>
    public const string RingPathLake = "ringPathLake";
}
