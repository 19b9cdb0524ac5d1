using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Controls;
using Wingcrash.Game.Core;
using Wingcrash.Game.Services;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// The plane's rocket launcher, on its missile-control object (shown once the level arms it). Fires
/// from the under-wing mounts in turn at a set rate while ammunition lasts; the fire button, left Ctrl
/// or the pad's west button ask for a shot. A mount's rocket reappears when it has reloaded.
/// </summary>
public sealed class MissileLauncher : Behaviour
{
    public RocketPool? pool;
    public GameObject[] mounts = [];
    public int ammunition = 6;
    public float fireInterval = 0.7f;
    public float rocketSpeed = 260f;
    public Engine.Audio.AudioSource? launchSound;
    private float cooldown;
    private int nextMount;

    /// <summary>The launcher of the plane flying now, if it is armed.</summary>
    public static MissileLauncher? OfPlayer =>
        ReferenceManager.Instance?.airPlaneScript?.MissileControl is { ActiveInHierarchy: true } control ? control.GetComponent<MissileLauncher>() : null;

    /// <summary>Entry of the fire button.</summary>
    public static void FireFromPlayer() => OfPlayer?.Fire();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (cooldown > 0f)
        {
            cooldown -= dt;
            if (cooldown <= 0f)
                ShowLoadedMounts();
        }
        if (ActionMap.Current.Down(GameAction.Fire))
            Fire();
    }

    /// <summary>A request to fire: reported while ammunition lasts, fired unless the launcher is still reloading.</summary>
    public void Fire()
    {
        var plane = ReferenceManager.Instance?.airPlaneScript;
        var gm = GameManager.Instance;
        if (ammunition <= 0 || plane is null || plane.isPlaneCrashed || gm is null || gm.levelFailCheck)
            return;
        var level = Prefs.GetInt(K.currentLevel);
        if (level >= 4)
            AnalyticsManager.Instance?.ReportEvent("C_Level_" + GameManager.N(level - 3) + "_RocketFired_" + GameManager.N(ammunition));
        if (cooldown > 0f || pool?.Take() is not { } rocket)
            return;
        var mount = mounts.Length > 0 ? mounts[nextMount % mounts.Length] : GameObject;
        nextMount++;
        var from = mount.Transform;
        rocket.Launch(from.Position, plane.Transform.Rotation, plane.currentSpeed + rocketSpeed);
        if (mount != GameObject)
            mount.SetActive(false);
        ammunition--;
        cooldown = fireInterval;
        launchSound?.Play();
    }

    private void ShowLoadedMounts()
    {
        // Each mount shows a rocket again while there is ammunition left to put on it.
        for (var i = 0; i < mounts.Length; i++)
            mounts[i].SetActive(i < ammunition);
    }
}
