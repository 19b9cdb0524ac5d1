using System.Globalization;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Screens;

/// <summary>
/// The HUD's ring count ("2/5"). When a ring is passed the counter pops, the screen flashes briefly
/// and a toast names the ring (or, after the last one, sends the player on to the target).
/// Text is rebuilt only when the count changes, so steady flight allocates nothing.
/// </summary>
public sealed class RingCounter : Behaviour
{
    public const float FlashSeconds = 0.35f;
    public const float PopSeconds = 0.4f;
    public Label? countText;
    public Image? flash;
    public GameObject? toast;
    public Label? toastText;

    /// <summary>Toast after a ring: {0} passed, {1} required.</summary>
    public string ringToast = "Ring {0}/{1}!";

    /// <summary>Toast after the last ring.</summary>
    public string allRingsToast = "All rings! Now the target";
    private int shownCurrent = -1;
    private int shownRequired = -1;
    private float sincePassed = float.MaxValue;

    protected override void OnEnable()
    {
        shownCurrent = -1;
        shownRequired = -1;
        sincePassed = float.MaxValue;
        flash?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm is null)
            return;
        var current = gm.currentCheckpoints;
        var required = gm.requiredCheckpoints;
        if (current != shownCurrent || required != shownRequired)
        {
            var passed = shownCurrent >= 0 && current > shownCurrent && shownRequired == required;
            shownCurrent = current;
            shownRequired = required;
            if (countText is not null)
                countText.Text = current.ToString(CultureInfo.InvariantCulture) + "/" + required.ToString(CultureInfo.InvariantCulture);
            if (passed)
                Celebrate(current, required);
        }
        Animate(Time.DeltaTime);
    }

    private void Celebrate(int current, int required)
    {
        sincePassed = 0f;
        flash?.GameObject.SetActive(true);
        if (toastText is not null)
            toastText.Text = current >= required ? allRingsToast : string.Format(CultureInfo.InvariantCulture, ringToast, current, required);
        if (toast is not null)
        {
            // Re-shown for every ring, so its auto-hide restarts.
            toast.SetActive(false);
            toast.SetActive(true);
        }
    }

    private void Animate(float dt)
    {
        if (sincePassed == float.MaxValue)
            return;
        sincePassed += dt;
        if (flash is not null)
        {
            var a = 1f - (sincePassed / FlashSeconds);
            if (a <= 0f)
                flash.GameObject.SetActive(false);
            else
                flash.Color = flash.Color.WithAlpha(0.35f * a);
        }
        if (countText is not null)
        {
            var t = MathF.Min(1f, sincePassed / PopSeconds);
            var s = 1f + (0.45f * MathF.Sin(t * MathF.PI));
            countText.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1f);
        }
        if (sincePassed > MathF.Max(FlashSeconds, PopSeconds))
            sincePassed = float.MaxValue;
    }
}
