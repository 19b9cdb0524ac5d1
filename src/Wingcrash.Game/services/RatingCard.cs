using System.Collections;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Core;
using Wingcrash.Platform.Review;
using EngineInput = Wingcrash.Engine.Input.Input;

namespace Wingcrash.Game.Services;

/// <summary>
/// The desktop store's rating card: five stars and "Not now", over everything else. A chosen star lights
/// the stars up to it, thanks the player and closes; the review link opens the game's page only when pressed.
/// </summary>
public sealed class RatingCard : Behaviour
{
#pragma warning disable CA1051 // set by the scene builder
    public GameObject? card;
    public Image[] stars = [];
    public Label? message;
    public string storePage = "";
#pragma warning restore CA1051

    private TaskCompletionSource<RatingAnswer>? pending;

    public UiColor LitColor { get; set; }

    public UiColor UnlitColor { get; set; }

    public bool IsShown => card is { ActiveSelf: true };

    /// <summary>Shows the card; completes with the answer. Asking while it is shown joins the same answer.</summary>
    public Task<RatingAnswer> AskAsync()
    {
        if (pending is not null)
            return pending.Task;
        pending = new TaskCompletionSource<RatingAnswer>();
        foreach (var s in stars)
            s.Color = UnlitColor;
        // Over a lesson the card would hide the hint the player is about to act on: it waits for the lesson's end.
        if (Tutorial.TutorialManager.LessonUnderWay)
            StartCoroutine(ShowAfterLesson());
        else
            Show();
        return pending.Task;
    }

    private IEnumerator ShowAfterLesson()
    {
        // Frames, not game time: a lesson can end while game time stands still.
        while (Tutorial.TutorialManager.LessonUnderWay)
            yield return null;
        Show();
    }

    private void Show()
    {
        if (message is not null)
            message.Text = EngineInput.LastUsed == InputDevice.Keys
                ? Controls.ActionMap.Current.Fill("Pick a star with the arrows and <menuConfirm>.", GameObject.World.Input.GamepadConnected) : "Click a star to rate your flights.";
        card?.SetActive(true);
    }

    public void RateBtnFunc(int starCount)
    {
        if (pending is null)
            return;
        SoundHandler.Instance?.PlayBtnClickSound();
        for (var i = 0; i < stars.Length; i++)
            stars[i].Color = i < starCount ? LitColor : UnlitColor;
        if (message is not null)
            message.Text = starCount >= 4 ? "Thanks, Captain! See you in the sky." : "Thanks! We'll keep tuning the planes.";
        StartCoroutine(CloseAfterThanks(new RatingAnswer(starCount)));
    }

    public void NotNowBtnFunc()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        Close(RatingAnswer.NotNow);
    }

    /// <summary>Opens the game's store page, only because the player asked to write a review.</summary>
    public void WriteReviewBtnFunc()
    {
        PlatformServices.Of(GameObject.World).OpenLink(storePage);
    }

    protected override void OnDestroy() => pending?.TrySetResult(RatingAnswer.NotNow);

    private IEnumerator CloseAfterThanks(RatingAnswer answer)
    {
        var asked = pending;
        pending = null;
        // Real seconds: the card must close even while game time stands still.
        yield return new WaitForSecondsRealtime(0.8f);
        card?.SetActive(false);
        asked?.TrySetResult(answer);
    }

    private void Close(RatingAnswer answer)
    {
        var asked = pending;
        pending = null;
        card?.SetActive(false);
        asked?.TrySetResult(answer);
    }
}
