using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Controls;
using Wingcrash.Game.Core;
using Wingcrash.Game.Settings;

namespace Wingcrash.Game.Flight;

/// <summary>
/// The flight's camera views: the chase view, the cockpit view and a far chase view, cycled with C, the pad's
/// top face button or the HUD's view button, the choice kept as the next flight's view. A crash or the end of the
/// flight hands the view back to the chase rig, whose pull-back frames the wreck.
/// </summary>
public sealed class CameraViews : Singleten<CameraViews>
{
    public const int Chase = 0;
    public const int Cockpit = 1;
    public const int FarChase = 2;

    // Far enough to see the plane against the ground it is heading for, near enough to read its attitude.
    private const float FarScale = 1.9f;
    // Above the chase rig, below the intro shot, so the level's opening still plays.
    private const int CockpitPriority = 15;

    public NoseCamera? nose;
    public FreeLookRig? rig;
    private (float Height, float Radius)[]? baseOrbits;
    private int shown = -1;

    /// <summary>The view on screen now: the chosen one in flight, the chase view otherwise.</summary>
    public int Shown => shown < 0 ? Chase : shown;

    protected override void Start()
    {
        if (rig is not null)
            baseOrbits = [.. rig.Orbits.Select(o => (o.Height, o.Radius))];
        nose?.Priority = CockpitPriority;
    }

    protected override void Update()
    {
        var flying = InFlight(out var plane);
        if (flying && ActionMap.Current.Down(GameAction.CameraView))
            Cycle();
        var view = flying ? (int)PcSettings.Current[PcSettings.CameraView] : Chase;
        if (view != shown)
            Show(view, plane);
        // The camera settings reach the cameras every frame: a change shows at once, a new scene starts with them.
        var settings = PcSettings.Current;
        var fov = settings[PcSettings.FieldOfView];
        rig?.FieldOfView = fov;
        nose?.FieldOfView = fov;
        CameraBrain.Main?.Shake.Enabled = settings.IsOn(PcSettings.CameraShake);
    }

    /// <summary>A plane is flying under the player's hands: the flight screen is up, not paused, nothing crashed.</summary>
    public static bool InFlight(out SimpleAirPlaneController? plane)
    {
        plane = ReferenceManager.Instance?.airPlaneScript;
        return UiManager.Instance?.gameplayCanvas is { ActiveInHierarchy: true } && plane.IsAlive() && !plane.isPlaneCrashed
            && GameManager.Instance is { isGamePaused: false };
    }

    /// <summary>The next view, kept for the next flight too.</summary>
    public void Cycle()
    {
        var settings = PcSettings.Current;
        settings.Set(PcSettings.CameraView, ((int)settings[PcSettings.CameraView] + 1) % 3);
    }

    private void Show(int view, SimpleAirPlaneController? plane)
    {
        shown = view;
        if (nose is not null)
        {
            nose.plane = plane?.Transform;
            nose.GameObject.SetActive(view == Cockpit);
        }

        if (rig is null || baseOrbits is null)
            return;
        var scale = view == FarChase ? FarScale : 1f;
        for (var i = 0; i < rig.Orbits.Length; i++)
        {
            rig.Orbits[i].Height = baseOrbits[i].Height * scale;
            rig.Orbits[i].Radius = baseOrbits[i].Radius * scale;
        }
    }
}
