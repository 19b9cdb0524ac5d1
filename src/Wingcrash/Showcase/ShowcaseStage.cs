using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Content.Levels;
using Wingcrash.Game.Core;
using Wingcrash.Game.Scenery;
using Wingcrash.Scripting;

namespace Wingcrash.Showcase;

/// <summary>
/// What <c>--showcase NAME</c> runs: a returning player's level from a throw-away store (the saved game
/// is untouched), the briefing tapped away by a script, then the plane put on the run-in to the moment:
/// into the target building, into the bridge, a rocket shot at the hangar, or rolling out in the finish zone.
/// </summary>
internal sealed class ShowcaseStage : Behaviour
{
    /// <summary>Seconds after the start when the plane is put on its run-in (the briefing is gone by then).</summary>
    public const float StageAt = 2.5f;

    private ShowcaseScene scene;
    private bool staged;
    private bool fired;
    private float clock;

    public static int LevelOf(ShowcaseScene scene) => scene switch
    {
        ShowcaseScene.Bridge => 6,
        ShowcaseScene.Rocket => 7,
        ShowcaseScene.Landing => 3,
        _ => 4,
    };

    public static MemorySettingsStore Store(ShowcaseScene scene)
    {
        var s = new MemorySettingsStore();
        ReturningPlayer.Seed(s, level: 13, currentLevel: LevelOf(scene));
        return s;
    }

    public static PlayScript Script() => PlayScriptParser.Parse(BriefingTaps.Steps + "wait 600", "showcase");

    /// <summary>Puts a stage that survives the scene load into <paramref name="world"/>.</summary>
    public static void Install(World world, ShowcaseScene scene) => world.Build(() =>
    {
        var go = new GameObject("Showcase");
        DontDestroyOnLoad(go);
        go.AddComponent<ShowcaseStage>().scene = scene;
        return go;
    });

    protected internal override void Update()
    {
        clock += Engine.Timing.Time.DeltaTime;
        if (!staged && clock >= StageAt && ReferenceManager.Instance?.airPlaneScript is { } plane && GameManager.Instance?.LoadedLevel is { } level)
        {
            staged = true;
            Stage(plane, level);
        }
        if (staged && scene == ShowcaseScene.Rocket && !fired && clock >= StageAt + 0.6f)
        {
            fired = true;
            MissileLauncher.FireFromPlayer();
        }
    }

    private void Stage(Game.Flight.SimpleAirPlaneController plane, GameObject level)
    {
        var gm = GameManager.Instance!;
        // Every ring counted, as if flown: the target now decides a win.
        var controller = gm.currentLevelControllerScript!;
        controller.currentPoints = controller.requiredPoints;
        gm.currentCheckpoints = gm.requiredCheckpoints;
        gm.allCheckPointsCollected = true;
        foreach (var ring in controller.wayPoints!.Children)
            ring.GameObject.SetActive(false);
        ReferenceManager.Instance!.finalDestinationPoint?.SetActive(true);
        plane.Enabled = true;
        switch (scene)
        {
            case ShowcaseScene.Landing:
                var at = LevelPrefabs.FinishZoneCentre - new Vector3(0f, 0f, LevelPrefabs.FinishZoneLength * 0.35f);
                plane.Transform.Position = at with { Y = 200f };
                plane.Transform.Rotation = Quaternion.Identity;
                plane.SetAcceleration(0f);
                plane.currentSpeed = 55f;
                Invoke(nameof(TouchDown), 0.05f);
                break;
            case ShowcaseScene.Rocket:
                plane.EnableMissileContol();
                // The hangar stands in the apron's row of hangars: the shot comes in from the runway side (+x), where
                // its doors face, not down the row, where the next hangar takes the rocket.
                RunIn(plane, Target(level, "TargetBuilding"), 520f, 80f, Vector3.UnitX);
                break;
            case ShowcaseScene.Bridge:
                // At the middle of the deck, level with the road (its root sits on the deck's top).
                RunIn(plane, level.Transform.Find("Bridge")!.Position - new Vector3(0f, 0.5f, 0f), 120f, 100f);
                break;
            default:
                RunIn(plane, Target(level, "TargetBuilding"), 260f, 100f);
                break;
        }
    }

    private void TouchDown()
    {
        var plane = ReferenceManager.Instance!.airPlaneScript!;
        var p = plane.Transform.Position;
        plane.Transform.Position = p with { Y = 1.6f };
        plane.currentSpeed = 55f;
    }

    private static Vector3 Target(GameObject level, string name)
    {
        var target = level.Transform.Find(name)!.GameObject;
        return target.GetComponent<Collider>()!.Bounds.Center;
    }

    /// <summary>Level flight straight at <paramref name="aim"/> along <paramref name="along"/> (+z unless given), <paramref name="distance"/> short of it.</summary>
    private static void RunIn(Game.Flight.SimpleAirPlaneController plane, Vector3 aim, float distance, float speed, Vector3? along = null)
    {
        var heading = along ?? Vector3.UnitZ;
        plane.Transform.Position = aim - (heading * distance);
        plane.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));
        plane.SetAcceleration(speed);
        plane.currentSpeed = speed;
    }
}
