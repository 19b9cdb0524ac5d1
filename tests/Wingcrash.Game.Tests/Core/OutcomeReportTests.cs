/*
 * Checks what the end of a level reports and what a cash video pays. The outcome theory compares
 * event and interstitial counts before and after one call to the win or fail method, while the
 * cash test samples the on-screen label frame by frame and compares it with the stored balance.
 * Both drive the current manager through a LevelRun, which is disposed when the test ends.
 */
using System.Globalization;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Core;

public sealed class OutcomeReportTests
{
    /// <summary>
    /// Career events count from the fourth level, so the number is the current level minus 3: level
    /// 4 reports C_Level_1 and level 13 reports C_Level_10. Levels 1 to 3 report T_Level with their
    /// own number.
    /// </summary>
    [Theory]
    // current level, "Level", won, the events the outcome sends
    [InlineData(4, 4, true, "C_Level_1_Complete")]
    [InlineData(4, 9, true, "C_Level_1_Complete")]
    [InlineData(12, 12, true, "C_Level_9_Complete,Career_Mode_Completed")]
    [InlineData(13, 13, true, "C_Level_10_Complete,Career_Mode_Completed")]
    [InlineData(1, 1, true, "T_Level_1_Completed")]
    [InlineData(3, 3, true, "T_Level_3_Completed,Tutorial_Mode_Completed")]
    [InlineData(5, 9, false, "C_Level_2_Fail")]
    [InlineData(2, 2, false, "")]
    public void Each_outcome_reports_its_events_once_and_asks_for_one_interstitial(int current, int level, bool won, string events)
    {
        using var run = LevelRun.Start(current, newest: level, dismissBriefing: false);
        var gm = LevelRun.Manager;
        // Baselines taken after the scene has opened, so that events and ads from the start are
        // not counted as part of the outcome.
        var sent = run.Events.Count;
        var ads = run.Interstitials;
        if (won)
            gm.levelCompleteCheck = true;
        else
            gm.levelFailCheck = true;
        if (won)
            gm.LevelComplete();
        else
            gm.LevelFail();
        // Splitting an empty string gives one empty entry, not an empty array, so the row without
        // events needs its own branch.
        Assert.Equal(events.Length == 0 ? [] : events.Split(','), run.Events.Skip(sent).ToArray());
        Assert.Equal(1, run.Interstitials - ads);
        Assert.Equal(won, LevelRun.CompleteShown);
        Assert.Equal(!won, LevelRun.FailShown);
    }

    [Fact]
    public void A_cash_video_in_flight_pays_exactly_1000_and_counts_the_label_up_from_the_old_balance()
    {
        using var run = LevelRun.Start(5);
        run.Game.Store.SetInt(K.Cash, 2500);
        var gm = LevelRun.Manager;
        var label = UiManager.Instance!.cashText!;
        gm.GiveCashForGameplay();
        var seen = new List<int>();
        for (var i = 0; i < 150; i++)
        {
            run.Game.Host.Frame();
            if (int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown))
                seen.Add(shown);
        }
        Assert.Equal(3500, run.Game.Key(K.Cash));
        // Readings below 2500 come from before the label reached the old balance and are dropped.
        var counted = seen.SkipWhile(v => v < 2500).ToArray();
        Assert.Equal(3500, counted[^1]);
        // A value strictly between the two balances proves that the label counts up instead of
        // jumping to 3500.
        Assert.Contains(counted, v => v > 2500 && v < 3500);
        Assert.True(counted.Zip(counted.Skip(1)).All(p => p.Second >= p.First), "the counter only rises");
    }
}
