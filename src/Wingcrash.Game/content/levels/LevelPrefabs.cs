using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Content.Levels;

/// <summary>
/// The level resources "MyLevels/Level1".."Level13", built from layouts.json over the level's world, and
/// "MyLevels/freefly", which holds only its controller: the free-fly map is the world itself.
/// </summary>
public static class LevelPrefabs
{
    public const string FreeFlyPath = "MyLevels/freefly";

    /// <summary>Where the landing levels' finish zone lies on the runway's top (layouts.json places it; a test keeps the two equal).</summary>
    public static readonly Vector3 FinishZoneCentre = Vector3.Zero;

    /// <summary>The zone's length along the runway: most of it, with a short stretch of runway before and after.</summary>
    public const float FinishZoneLength = 760f;

    public static string PathOf(int level) => "MyLevels/Level" + level.ToString(CultureInfo.InvariantCulture);

    public static void Register(World world, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(content);
        foreach (var level in content.Levels)
        {
            var data = level;
            world.Resources.Register(PathOf(data.Number), () => LevelBuilder.Build(data, PlanOf(content, data.Number)));
        }
        world.Resources.Register(FreeFlyPath, BuildFreeFly);
    }

    /// <summary>Level <paramref name="number"/>'s layout over its world in the loaded game scene.</summary>
    public static LevelPlan PlanOf(GameContent content, int number)
    {
        ArgumentNullException.ThrowIfNull(content);
        var data = content.Level(number);
        return LevelPlan.Resolve(content.Layout(number), data.Start, AnchorsOf(data.World));
    }

    /// <summary>Looks places up among the "Anchors" of the level's world in the loaded scene.</summary>
    private static Func<string, Vector3?> AnchorsOf(WorldKind kind) => name =>
    {
        var hub = ReferenceManager.Instance;
        var root = kind == WorldKind.Desert ? hub?.desertEnviro : hub?.cityEnviro;
        return root?.Transform.Find("Anchors/" + name)?.Position;
    };

    private static GameObject BuildFreeFly()
    {
        var root = new GameObject("freefly");
        var controller = root.AddComponent<LevelController>();
        controller.wayPoints = new GameObject("WayPoints", root.Transform).Transform;
        return root;
    }
}
