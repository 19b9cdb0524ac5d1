using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// Raises the wrong-way warning while the player's target is out of the camera's view and more than
/// <see cref="FarDistance"/> away, once the plane has taken off and until the flight is decided; hides it otherwise.
/// Free look turning the camera away changes nothing.
/// </summary>
#pragma warning disable IDE1006, CS8981 // the scene data knows the component by this name
public sealed class checkIsVisible : Singleten<checkIsVisible>
#pragma warning restore IDE1006, CS8981
{
    public const float FarDistance = 450f;

    /// <summary>What the player must reach next (a ring, then the final destination).</summary>
    public GameObject? target;

    public Camera? cam;

    protected override void Update()
    {
        var popup = UiManager.Instance?.wrongDirectionPopup;
        if (popup is null)
            return;
        // A player looking around with free look is not flying the wrong way: the warning stays as it was.
        if (Flight.FreeLook.Instance is { IsTurned: true })
            return;
        var show = ShouldWarn();
        // Only a change switches it: its timer counts from when it was raised.
        if (popup.ActiveSelf != show)
            popup.SetActive(show);
    }

    private bool ShouldWarn()
    {
        // Once the flight is lost or won there is nowhere left to turn to: the warning would only cover the wreck.
        if (!target.IsAlive() || GameManager.Instance is not { planeTakeoff: true, levelFailCheck: false, levelCompleteCheck: false } || !cam.IsAlive() || IsVisible(cam!, target!))
            return false;
        var player = ReferenceManager.Instance?.mainPlayer;
        return player.IsAlive() && Vector3.Distance(target!.Transform.Position, player!.Transform.Position) > FarDistance;
    }

    /// <summary>True when <paramref name="target"/>'s pivot lies on the inner side of all six planes of <paramref name="c"/>'s frustum.</summary>
    public static bool IsVisible(Camera c, GameObject target)
    {
        ArgumentNullException.ThrowIfNull(c);
        ArgumentNullException.ThrowIfNull(target);
        Span<Plane> planes = stackalloc Plane[6];
        c.View.GetFrustumPlanes(planes);
        var p = target.Transform.Position;
        foreach (var plane in planes)
            if (Vector3.Dot(plane.Normal, p) + plane.D < 0f)
                return false;
        return true;
    }
}
