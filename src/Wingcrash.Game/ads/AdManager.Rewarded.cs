using System.Globalization;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;
using Wingcrash.Game.Services;
using Wingcrash.Platform.Ads;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Ads;

public sealed partial class AdManager
{
    public delegate void OnRewardGiven();

    // Each showing carries the reward functions subscribed when it was shown, and an earned reward
    // queues exactly those: a later request cannot take it over, nor can it be paid twice.
    private readonly Queue<Showing> showings = new();
    private readonly Queue<OnRewardGiven?> earnedRewards = new();
    private Showing? lastClosed;
    private bool rewardedNoticesSet;

    /// <summary>
    /// The reward functions of the next rewarded video. It belongs to the one manager of the run, so it
    /// outlives scene reloads with it.
    /// </summary>
    public event OnRewardGiven? onRewardGiven;

    public bool isRewardAdCompleted;
    public bool isRewardAdClose;

    /// <summary>Shows a rewarded video when one is ready; otherwise the no-video notice.</summary>
    public void ShowRewardedAd()
    {
        VideoRequests++;
        if (IsRewardedAdAvailable())
        {
            showings.Enqueue(new Showing(onRewardGiven));
            Sdk!.RewardedAds.Show(_rewarded_AdUnit_ID);
            Log.Info("Rewarded Ad Open 0");
        }
        else
        {
            UiManager.Instance?.noAdPopup?.SetActive(true);
        }
    }

    /// <summary>Rewarded videos asked for this run, shown or not.</summary>
    internal int VideoRequests { get; private set; }

    public bool IsRewardedAdAvailable() => Sdk?.RewardedAds.IsReady(_rewarded_AdUnit_ID) ?? false;

    public void RemoveAllRewardFuncs() => onRewardGiven = null;

    internal void InitializeRewardedAds()
    {
        if (Sdk is not { IsInitialized: true } sdk)
            return;
        if (!rewardedNoticesSet)
            SubscribeRewardedNotices(sdk.RewardedAds);
        LoadRewardedAd();
    }

    private void SubscribeRewardedNotices(IFullscreenAds ads)
    {
        rewardedNoticesSet = true;
        ads.LoadFailed += (_, _) => Post(OnRewardedAdLoadFailedEvent);
        ads.Hidden += (_, _) => Post(OnRewardedAdHiddenEvent);
        ads.DisplayFailed += (_, _, _) => Post(OnRewardedAdFailedToDisplayEvent);
        ads.RewardReceived += (_, _, _) => Post(OnRewardedAdReceivedRewardEvent);
        ads.RevenuePaid += OnRevenuePaidEvent;
    }

    private void LoadRewardedAd()
    {
        if (!CheckInternetConnection())
            StartCoroutine(WaitForInternetConnection());
        else if (Sdk is { IsInitialized: true } sdk)
            sdk.RewardedAds.Load(_rewarded_AdUnit_ID);
    }

    /// <summary>The restore after every rewarded video: time, blocker and sound back, the next video asked for. Pays nothing.</summary>
    public void GiveRewardToUser()
    {
        var flag = isRewardAdCompleted.ToString(CultureInfo.InvariantCulture);
        Log.Info("GiveRewardToPlayer 0=" + flag);
        Log.Info("GiveRewardToPlayer 1=" + flag);
        isRewardAdClose = false;
        ResumeTime();
        UiManager.Instance?.adsBlocker?.SetActive(false);
        RestoreAudio();
        Log.Info("Give Reward to Use");
        if (!IsRewardedAdAvailable())
            LoadRewardedAd();
    }

    /// <summary>Runs the reward functions of every video earned since the last frame, once each.</summary>
    private void DeliverEarnedReward()
    {
        if (!isRewardAdCompleted)
            return;
        isRewardAdCompleted = false;
        Log.Info("GiveRewardToPlayer In Update=" + isRewardAdCompleted.ToString(CultureInfo.InvariantCulture));
        GiveRewardToUser();
        while (earnedRewards.TryDequeue(out var reward))
            reward?.Invoke();
    }

    private void OnRewardedAdReceivedRewardEvent()
    {
        isRewardAdCompleted = true;
        // Notices come in the network's order: the reward is the open showing's, or, when the network
        // reports the close first, the one just closed. A repeated notice pays nothing more.
        var showing = showings.Count > 0 ? showings.Peek() : lastClosed;
        if (showing is { Earned: false })
        {
            showing.Earned = true;
            earnedRewards.Enqueue(showing.Reward);
        }
        var flag = isRewardAdCompleted.ToString(CultureInfo.InvariantCulture);
        Log.Info("user earned Reward0 = " + flag);
        Log.Info("user earned Reward1 = " + flag);
        AudioListener.Pause = false;
        GiveRewardToUser();
        AudioListener.Pause = false;
        UiManager.Instance?.adsBlocker?.SetActive(false);
        RestoreAudio();
    }

    private void OnRewardedAdHiddenEvent()
    {
        isRewardAdClose = true;
        Log.Info("Rewarded Close");
        if (GameManager.Instance is { isGamePaused: false })
        {
            Time.TimeScale = 1f;
            AudioListener.Pause = false;
        }
        var earned = isRewardAdCompleted;
        lastClosed = showings.Count > 0 ? showings.Dequeue() : null;
        GiveRewardToUser();
        if (!earned)
            skipRewardedAd();
        UiManager.Instance?.adsBlocker?.SetActive(false);
        RestoreAudio();
        isRewardAdClose = true;
    }

    private void OnRewardedAdLoadFailedEvent()
    {
        Log.Info("OnRewardedAdLoadFailedEvent");
        RestoreAudio();
    }

    private void OnRewardedAdFailedToDisplayEvent()
    {
        Log.Info("OnRewardedAdFailedToDisplayEvent");
        if (showings.Count > 0)
            showings.Dequeue();
        RestoreAudio();
    }

#pragma warning disable IDE1006 // the name the close report is known by
    /// <summary>A rewarded video closed without its reward: reported, whichever screen asked for it.</summary>
    private void skipRewardedAd()
#pragma warning restore IDE1006
    {
        ResumeTime();
        var next = (Prefs.GetInt(K.currentLevel) + 1).ToString(CultureInfo.InvariantCulture);
        AnalyticsManager.Instance?.ReportEvent("RV_Level_" + next + "_Unlock_Closed");
    }

    private sealed class Showing(OnRewardGiven? reward)
    {
        public OnRewardGiven? Reward { get; } = reward;

        public bool Earned { get; set; }
    }

    // Under the pause menu the game stays frozen after a video; anywhere else it runs again.
    private static void ResumeTime() => Time.TimeScale = GameManager.Instance is { isGamePaused: true } ? 0f : 1f;
}
