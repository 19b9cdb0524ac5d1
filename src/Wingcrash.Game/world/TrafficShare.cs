using Wingcrash.Engine.Core;
using Wingcrash.Game.Settings;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// A traffic vehicle's place in the order the traffic setting thins the roads in: a vehicle drives while its
/// <see cref="rank"/> is below the share asked for. Ranks spread round each loop, so light traffic stays spread out.
/// </summary>
public sealed class TrafficShare : Behaviour
{
    /// <summary>0 to 1; the first vehicle of a loop is 0, so even light traffic keeps one on every loop.</summary>
    public float rank;

    /// <summary>The rank of the <paramref name="index"/>-th vehicle of a loop: steps of the golden ratio, which keep any share evenly spread.</summary>
    public static float RankOf(int index) => index * 0.618034f % 1f;

    protected override void Awake() => GameObject.World.State<Fleet>().Vehicles.Add(this);

    protected override void Start() => GameObject.SetActive(rank < PcSettings.Current.TrafficShare);

    protected override void OnDestroy() => GameObject.World.State<Fleet>().Vehicles.Remove(this);

    /// <summary>Shows the vehicles within <paramref name="share"/> of every loop in <paramref name="world"/> and hides the rest, at once.</summary>
    public static void Apply(World world, float share)
    {
        foreach (var vehicle in world.State<Fleet>().Vehicles)
            if (vehicle.IsAlive())
                vehicle.GameObject.SetActive(vehicle.rank < share);
    }

    private sealed class Fleet
    {
        public List<TrafficShare> Vehicles { get; } = [];
    }
}
