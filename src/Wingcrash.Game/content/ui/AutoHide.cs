using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Content.Ui;

/// <summary>Takes a pop-up down again a few seconds after it was shown.</summary>
public sealed class AutoHide : Behaviour
{
    public float seconds = 2.5f;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), seconds);
    }

    private void Hide() => GameObject.SetActive(false);
}
