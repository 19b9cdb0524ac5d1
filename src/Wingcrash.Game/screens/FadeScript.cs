using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Screens;

/// <summary>
/// The full-screen fader of the cut scenes: while a flag is set it moves its opacity one full step per
/// second of game time, so it holds still while the time scale is 0. The flags are the caller's to clear.
/// </summary>
public sealed class FadeScript : Singleten<FadeScript>
{
    public bool startFading;
    public bool startUnfading;
    public Image? fadeImg;
    public float fadevalue;
    public float currval;
    public CanvasGroup? canGroup;
    public float maxVal = 1f;

    protected override void Update()
    {
        if (startFading)
        {
            SetAlpha();
            if (currval < maxVal)
                currval += Time.DeltaTime;
        }
        else if (startUnfading)
        {
            SetAlpha();
            if (currval > 0f)
                currval -= Time.DeltaTime;
        }
    }

    private void SetAlpha()
    {
        if (canGroup is not null)
            canGroup.Alpha = currval;
    }
}
