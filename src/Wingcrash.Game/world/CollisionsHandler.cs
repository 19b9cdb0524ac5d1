using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// On the player plane: reacts to the level objects the plane flies into. Checkpoints are counted and
/// reveal the next one, balloons fail the level, and the finish zone lands the plane (complete) or,
/// reached too early, fails the level. Also runs the tutorial steps tied to checkpoints and the
/// first level's cut-scene ending.
/// </summary>
public sealed partial class CollisionsHandler : Behaviour
{
    public const string BalloonTag = "airBaloon";
    public const string CheckpointTag = "wayPoint";
    public const string FinishTag = "finishLine";
    public const float BalloonFailAfter = 5f;
    public const float EarlyFinishFailAfter = 2f;
    public const float LandingCompleteAfter = 2f;
    public const float CutSceneSeconds = 10f;

    /// <summary>Raised when a cut scene starts; the first tutorial level ends it 10 s later.</summary>
    public static event Action? onCutSceneStart
    {
        add => World.Current.State<CutSceneListeners>().Start += value;
        remove => World.Current.State<CutSceneListeners>().Start -= value;
    }

    private SimpleAirPlaneController? plane;
    private bool subscribed;

    /// <summary>Starts the cut-scene sequence (the level's cut-scene object raises it when shown).</summary>
    public static void RaiseCutSceneStart() => World.Current.State<CutSceneListeners>().Start?.Invoke();

    protected override void Awake() => plane = GetComponent<SimpleAirPlaneController>();

    protected override void Start()
    {
        if (Prefs.GetInt(K.currentLevel) == 1 && TutorialManager.Instance is { } t && !t.CheckTutorialComplete())
        {
            onCutSceneStart += StopCutScene;
            subscribed = true;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            onCutSceneStart -= StopCutScene;
    }

    protected override void OnTriggerEnter(Collider other) => Entered(other);

    /// <summary>A level object touched by the plane: its wheels' sensor, or a crash part through its relay.</summary>
    internal void Entered(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(BalloonTag))
            HitBalloon(go);
        else if (go.CompareTag(CheckpointTag))
            PassCheckpoint(go);
    }

    /// <summary>Ends the flight: the plane stops answering the controls and the level-complete screen follows.</summary>
    public void MakeLevelComplete()
    {
        if (ReferenceManager.Instance?.airPlaneScript is { } flying)
            flying.Enabled = false;
        GameManager.Instance?.LevelComplete();
    }

    public void MakeLevelFail() => GameManager.Instance?.LevelFail();

    private void HitBalloon(GameObject balloon)
    {
        var gm = GameManager.Instance!;
        // After any outcome a balloon changes nothing: a wreck tumbling into one must not fail a won
        // level or open the fail screen a second time.
        if (gm.levelCompleteCheck || gm.levelFailCheck)
            return;
        Log.Info("AirballonLevel Fail" + balloon.Name);
        gm.levelFailCheck = true;
        balloon.SetActive(false);
        var hub = ReferenceManager.Instance!;
        if (hub.blastParticles is { } blast)
        {
            blast.Transform.Position = balloon.Transform.Position;
            blast.SetActive(false);
            blast.SetActive(true);
        }
        LevelEnd.OrbitFar(gm, 215f, 450f);
        plane?.camPoint?.Transform.SetParent(null, true);
        hub.mainCam?.Transform.SetParent(null, true);
        hub.HudObject?.SetActive(false);
        UiManager.Instance?.gameplayCanvas?.SetActive(false);
        Invoke(nameof(MakeLevelFail), BalloonFailAfter);
    }

    private sealed class CutSceneListeners
    {
        public Action? Start;
    }
}
