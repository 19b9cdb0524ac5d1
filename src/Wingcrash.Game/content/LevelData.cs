using System.Numerics;

namespace Wingcrash.Game.Content;

/// <summary>Scene data of one numbered level.</summary>
public sealed record LevelData(
    int Number,
    WorldKind World,
    Vector3 Start,
    bool InAir,
    int Reward,
    string[] Objective,
    string Description,
    string[] Goals)
{
    internal static LevelData Read(DataNode n, int number) => new(
        number,
        ReadWorld(n["world"]),
        ReadStart(n["start"]),
        n["inAir"].Bool(),
        ReadReward(n["reward"]),
        n["objective"].Strings(minCount: 1),
        n["description"].String(),
        n["goals"].Strings(minCount: 1));

    private static WorldKind ReadWorld(DataNode n) => n.String() switch
    {
        "city" => WorldKind.City,
        "desert" => WorldKind.Desert,
        var other => throw n.Fail($"expected \"city\" or \"desert\", not \"{other}\""),
    };

    // The worlds span a few kilometres; a start far outside them (or a typo of a few zeros) puts the plane where
    // the physics world cannot hold it, so it is refused with the data.
    private const float MaxStartAcross = 10000f;
    private const float MaxStartHeight = 5000f;

    private static Vector3 ReadStart(DataNode n)
    {
        var v = n.Vector3();
        return MathF.Abs(v.X) <= MaxStartAcross && MathF.Abs(v.Z) <= MaxStartAcross && v.Y >= 0f && v.Y <= MaxStartHeight
            ? v
            : throw n.Fail($"must lie within {MaxStartAcross} m of the world's centre and 0 to {MaxStartHeight} m up, not [{v.X}, {v.Y}, {v.Z}]");
    }

    private static int ReadReward(DataNode n)
    {
        var v = n.Int();
        return v > 0 ? v : throw n.Fail("must be above 0");
    }
}
