using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;
using Wingcrash.Game.Settings;
using EngineInput = Wingcrash.Engine.Input.Input;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Replay;

/// <summary>
/// The slow-motion replay of a winning hit on a target. While a level is flown it keeps the last seconds of the
/// plane and the rockets; when a hit wins the level the world stands still and the last
/// <see cref="BeforeImpact"/> seconds play again at <see cref="Speed"/> from a camera beside the line of flight,
/// then the world runs on at that speed for <see cref="AfterImpact"/> seconds of the blast before the chase view
/// returns. The world's clock stands still while the approach replays, so every delayed outcome (the result
/// screen, its event and its ad) comes exactly as long after the hit in game time as without a replay.
/// Any key, click or pad button skips it.
/// </summary>
public sealed partial class ImpactReplay : Singleten<ImpactReplay>
{
    public const float Speed = 0.25f;
    public const float BeforeImpact = 2.25f;
    public const float AfterImpact = 0.75f;

    /// <summary>Less flight than this on record (a level just begun, a plane just placed) is not worth a replay.</summary>
    public const float ShortestReplay = 0.6f;

    /// <summary>A rocket's replay starts this long before its launch, on the plane that fires it.</summary>
    public const float BeforeLaunch = 0.6f;

    /// <summary>Above every other camera: the level's own target view included.</summary>
    public const int CameraPriority = 50;

    public VirtualCamera? view;
    public Transform? focus;

    /// <summary>The "REPLAY" corner badge with its skip hint.</summary>
    public GameObject? badge;

    private ReplayPhase phase;
    private float clock;
    private float from;
    private float until;
    private float afterImpact;
    private float resumeScale;
    private float trauma;
    private int begunOnFrame;

    public ReplayPhase Phase => phase;

    public bool IsPlaying => phase is ReplayPhase.Approach or ReplayPhase.Impact;

    /// <summary>Game seconds of the approach this replay shows (up to <see cref="BeforeImpact"/>).</summary>
    public float ApproachSeconds => until - from;

    /// <summary>
    /// A hit has just won the level at <paramref name="target"/>: replays it, unless the player turned replays off,
    /// this is the free-fly map, a replay already ran, or too little flight is on record.
    /// </summary>
    public void Begin(Vector3 target)
    {
        if (phase != ReplayPhase.Idle || !PcSettings.Current.IsOn(PcSettings.ImpactReplay)
            || Prefs.GetInt(K.freeFlyModeSelected) != StoreCodes.FreeFlyModeSelected.Levels)
            return;
        var subject = SubjectTrack(target);
        until = recorder.NewestTime;
        from = MathF.Max(until - BeforeImpact, StartOf(subject) - BeforeLaunch);
        from = MathF.Max(from, recorder.OldestTime);
        if (until - from < ShortestReplay)
            return;
        phase = ReplayPhase.Approach;
        clock = from;
        afterImpact = 0f;
        begunOnFrame = Time.FrameCount;
        resumeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        // The hit's knock comes back when the replay reaches the hit.
        if (CameraBrain.Main is { } brain)
        {
            trauma = brain.Shake.Trauma;
            brain.Shake.Reset();
            brain.Cut();
        }
        PrepareShot(subject);
        HideTheScene();
        view?.GameObject.SetActive(true);
        badge?.SetActive(true);
        PoseGhosts();
        MoveCamera();
    }

    /// <summary>Ends the replay now: the world runs on at its own speed, from the chase view.</summary>
    public void Skip()
    {
        if (!IsPlaying)
            return;
        if (phase == ReplayPhase.Approach)
            ReachImpact();
        phase = ReplayPhase.Done;
        Time.TimeScale = resumeScale;
        view?.GameObject.SetActive(false);
        badge?.SetActive(false);
        CameraBrain.Main?.Cut();
    }

    protected override void Update()
    {
        if (!IsPlaying || GameManager.Instance is { isGamePaused: true })
            return;
        if (EngineInput.AnyPressed && Time.FrameCount != begunOnFrame)
        {
            Skip();
            return;
        }
        if (phase == ReplayPhase.Approach)
        {
            // The world stands still: the replay runs on the real clock.
            Time.TimeScale = 0f;
            clock += Time.UnscaledDeltaTime * Speed;
            if (clock >= until)
            {
                clock = until;
                ReachImpact();
            }
            else
            {
                PoseGhosts();
            }
        }
        else
        {
            // The world runs again, slowly: its own clock measures the blast.
            Time.TimeScale = Speed;
            afterImpact += Time.DeltaTime;
            if (afterImpact >= AfterImpact)
                Skip();
        }
        MoveCamera();
    }

    private void ReachImpact()
    {
        phase = ReplayPhase.Impact;
        ShowTheScene();
        CameraBrain.Main?.Shake.AddTrauma(trauma);
    }
}
