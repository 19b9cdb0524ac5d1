using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Ads;

/// <summary>
/// Entry point of the ad network. Callers reach it only through <see cref="Instance"/>, which stays
/// empty until an ad manager object is placed in the scene; every caller skips its ad step then.
/// </summary>
public sealed class AdManager : Behaviour
{
    public static AdManager? Instance { get; private set; }

    /// <summary>Reward subscribers of the next rewarded video.</summary>
    public event Action? onRewardGiven;

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A show point for an interstitial; pacing decides whether one shows.</summary>
    public void ShowInterstitialAd() => InterstitialRequests++;

    public void RemoveAllRewardFuncs() => onRewardGiven = null;

    public void ShowRewardedAd() => RewardedRequests++;

    /// <summary>Show points reached so far (read by tests until the ad network is wired).</summary>
    public int InterstitialRequests { get; private set; }

    public int RewardedRequests { get; private set; }

    /// <summary>Whether a rewarded video is loaded (set by tests until the ad network is wired).</summary>
    public bool RewardedAdReady { get; set; }

    public bool IsRewardedAdAvailable() => RewardedAdReady;

#pragma warning disable IDE1006 // the reward name the menus subscribe
    /// <summary>Reward of the main menu's cash video.</summary>
    public void getCashByMMRV() => Core.GameManager.Instance?.GiveCashForMMRV();
#pragma warning restore IDE1006

    /// <summary>Reward of the plane selection's cash video.</summary>
    public void GetCashForPlaneSelectionRV() => Core.GameManager.Instance?.GiveCashForPlaneSelectionRV();

    /// <summary>Reward of the plane selection's unlock video.</summary>
    public void UnlockPlaneByRV() => Screens.PlaneSelectionCanvas.Instance?.UnlockPlaneByRV();

    /// <summary>Reward of the level selection's unlock video.</summary>
    public void UnlockLevelByRV() => Screens.LevelSelectionCanvas.Instance?.LevelSelectionRVReward();

    /// <summary>Reward of the pause and level-fail skip videos: the next level starts at once.</summary>
    public void ShowNextLvlByWatchingAd() => Core.GameManager.Instance?.IncreaseLvlByAd();

    /// <summary>Reward of the in-flight cash video.</summary>
    public void GetCashForGameplayRV() => Core.GameManager.Instance?.GiveCashForGameplay();

    /// <summary>Pays the reward of a finished video to its subscribers.</summary>
    public void GiveReward() => onRewardGiven?.Invoke();
}
