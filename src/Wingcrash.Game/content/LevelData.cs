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
        n["start"].Vector3(),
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

    private static int ReadReward(DataNode n)
    {
        var v = n.Int();
        return v > 0 ? v : throw n.Fail("must be above 0");
    }
}
