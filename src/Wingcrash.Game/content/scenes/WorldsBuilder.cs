using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Content.Worlds;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The city, desert and free-fly worlds and the hill patch under one environment root, plus the level start points.</summary>
internal static class WorldsBuilder
{
    /// <summary>
    /// Where the hill patch stands in the level worlds: south-west of the runway, clear of the airport,
    /// the suburbs, the approach path and every level start (it used to sit on the runway itself).
    /// </summary>
    public static readonly Vector3 HillPatchSpot = new(-1100f, 0f, -1750f);

    public static void Build(ReferenceManager hub, GameManager gm, GameContent content)
    {
        var environment = new GameObject("Enviroment");
        var city = CityWorld.Build();
        var desert = DesertWorld.Build();
        var freeFly = FreeFlyWorld.Build();
        var hills = HillPatch.Build();
        hills.Transform.Position = HillPatchSpot;
        foreach (var root in new[] { city.Root, desert.Root, freeFly.Root, hills })
            root.Transform.SetParent(environment.Transform, true);
        desert.Root.SetActive(false);
        freeFly.Root.SetActive(false);
        hub.Enviroment = environment;
        hub.cityEnviro = city.Root;
        hub.desertEnviro = desert.Root;
        hub.freeFlyEnviro = freeFly.Root;
        hub.hillPatch = hills;
        hub.levelManager = new GameObject("LevelManager");

        var starts = new GameObject("PlayerStartPoints");
        foreach (var level in content.Levels)
        {
            var point = new GameObject("Start" + level.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), starts.Transform);
            point.Transform.Position = level.Start;
            gm.PlanePosInAirCheck.Add(new PlayerPosData { playerPos = point.Transform, isPlayerInAir = level.InAir });
        }
    }
}
