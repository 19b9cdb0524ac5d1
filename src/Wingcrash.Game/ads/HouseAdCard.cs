using Wingcrash.Engine.Core;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;

namespace Wingcrash.Game.Ads;

/// <summary>
/// A house ad on screen. It runs on real (unscaled) time, since the game under it is frozen; an
/// interstitial closes by itself at its end, a rewarded one is earned at its end and then waits for
/// Collect (or closes itself shortly after). Closing reports once whether it ran to the end.
/// </summary>
public sealed class HouseAdCard : Behaviour
{
    // How long the "reward earned" state stays up when the player does not press Collect.
    public const float EarnedLinger = 2.5f;
    public bool rewarded;
    public float seconds = 5f;
    public float closeAfter = 3f;
    public Label? timerText;
    public Image? progress;
    public RectTransform? flyer;
    public RectTransform? lane;
    public GameObject? closeButton;
    public GameObject? earnedPanel;
    public GameObject? watchingPanel;
    private float elapsed;
    private Action<bool>? closed;

    /// <summary>Ran to its end (a rewarded card has earned its reward).</summary>
    public bool Completed { get; private set; }

    public bool IsClosed { get; private set; }

    internal void Begin(Action<bool> onClosed)
    {
        closed = onClosed;
        Refresh();
    }

    protected override void Update()
    {
        if (IsClosed)
            return;
        elapsed += Time.UnscaledDeltaTime;
        if (!Completed && elapsed >= seconds)
        {
            Completed = true;
            if (!rewarded)
            {
                Close();
                return;
            }
        }
        if (Completed && elapsed >= seconds + EarnedLinger)
        {
            Close();
            return;
        }
        Refresh();
    }

    /// <summary>The player's close (or Collect), or the application's: reports and takes the card down.</summary>
    public void Close()
    {
        if (IsClosed)
            return;
        IsClosed = true;
        Destroy(GameObject);
        closed?.Invoke(Completed);
    }

    private void Refresh()
    {
        var left = (int)MathF.Ceiling(MathF.Max(0f, seconds - elapsed));
        var share = Math.Clamp(elapsed / seconds, 0f, 1f);
        progress?.FillAmount = share;
        if (flyer is not null && lane is not null)
            flyer.AnchoredPosition = flyer.AnchoredPosition with { X = (share - 0.5f) * (lane.Size.X - flyer.SizeDelta.X) };
        closeButton?.SetActive(!Completed && elapsed >= closeAfter);
        earnedPanel?.SetActive(Completed);
        watchingPanel?.SetActive(!Completed);
        timerText?.Text = Completed ? "" : rewarded ? $"Reward in {left}" : $"Closes in {left}";
    }
}
