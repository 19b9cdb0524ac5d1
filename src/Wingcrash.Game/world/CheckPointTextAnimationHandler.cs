using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Animation;
using Wingcrash.Engine.UI.Text;

namespace Wingcrash.Game.Scenery;

/// <summary>Runs the checkpoint-count text animation: starts it when shown and puts the text back and hides itself when it ends.</summary>
public sealed class CheckPointTextAnimationHandler : Behaviour
{
    public const string RestingText = "1/3";

    public UiAnimator? animator;
    public Label? checkPointUpdateText;

    protected override void OnEnable()
    {
        if (animator is not null)
            animator.Enabled = true;
    }

    /// <summary>The animation's end event.</summary>
    public void OnAnimComplete()
    {
        if (checkPointUpdateText is not null)
            checkPointUpdateText.Text = RestingText;
        GameObject.SetActive(false);
    }
}
