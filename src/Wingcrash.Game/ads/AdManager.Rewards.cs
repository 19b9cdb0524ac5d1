using Wingcrash.Engine.Audio;
using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;

namespace Wingcrash.Game.Ads;

// The reward functions a rewarded button subscribes: each reaches its target only while it exists.
public sealed partial class AdManager
{
#pragma warning disable IDE1006 // the reward name the main menu subscribes
    /// <summary>Reward of the main menu's cash video.</summary>
    public void getCashByMMRV() => Pay(GameManager.Instance, static gm => gm.GiveCashForMMRV());
#pragma warning restore IDE1006

    /// <summary>Reward of the in-flight cash video.</summary>
    public void GetCashForGameplayRV() => Pay(GameManager.Instance, static gm => gm.GiveCashForGameplay());

    /// <summary>Reward of the plane selection's cash video.</summary>
    public void GetCashForPlaneSelectionRV() => Pay(GameManager.Instance, static gm => gm.GiveCashForPlaneSelectionRV());

    /// <summary>Reward of the skip-level videos (pause and level-fail screens).</summary>
    public void ShowNextLvlByWatchingAd() => Pay(GameManager.Instance, static gm => gm.IncreaseLvlByAd());

    /// <summary>Reward of the plane selection's unlock video.</summary>
    public void UnlockPlaneByRV() => Pay(PlaneSelectionCanvas.Instance, static s => s.UnlockPlaneByRV());

    /// <summary>Reward of the level selection's unlock video.</summary>
    public void UnlockLevelByRV() => Pay(LevelSelectionCanvas.Instance, static s => s.LevelSelectionRVReward());

    private static void Pay<T>(T? target, Action<T> operation) where T : class
    {
        if (target is not null)
            operation(target);
        AudioListener.Pause = false;
    }
}
