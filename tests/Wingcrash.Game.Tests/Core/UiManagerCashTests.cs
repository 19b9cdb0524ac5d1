/*
 * Covers the player's cash: the counting label, the reward, the deduction and the coin animation.
 * Menu opens the game scene on a returning player's store and hands back the fixture, the
 * UiManager and its cash label. Label tests start the UpdateCurrnecyText coroutine themselves and
 * step frames to watch its text, while balance tests write K.Cash first and read it back
 * afterwards. Coroutines and tweens move only when the host runs frames, so nothing shows up until
 * the test steps the game.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Core;

public sealed class UiManagerCashTests
{
    private static (GameFixture Game, UiManager Ui, Label Label) Menu()
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 5, showMainMenu: 1)).OpenGameScene();
        return (game, UiManager.Instance!, UiManager.Instance!.cashText!);
    }

    // Frames from the first written value (right after the 0.2 s wait) to the final one.
    [Theory]
    [InlineData(5000, 6000, 9)]
    [InlineData(0, 500, 50)]
    [InlineData(0, 49, 49)]
    [InlineData(0, 6, 6)]
    public void Counting_steps_by_two_percent_of_the_end_value_and_at_least_one(int start, int end, int frames)
    {
        var (game, ui, label) = Menu();
        // Cleared so that text left from the menu cannot be taken for the first written value.
        label.Text = "";
        var seen = new List<string>();
        ui.StartCoroutine(ui.UpdateCurrnecyText(label, start, end, false, false));
        for (var i = 0; i < 120; i++)
        {
            game.Host.Frame();
            seen.Add(label.Text);
        }
        // The gap between the first sight of each value is the frame count. For 5000 to 6000 the
        // step is 2% of 6000, or 120, and 1000 / 120 rounds up to 9 frames. For 0 to 49, 2% is
        // below one, so the step is 1 and it takes 49.
        var first = seen.IndexOf(Text(start));
        var last = seen.IndexOf(Text(end));
        Assert.True(first >= 0 && last >= 0, string.Join(",", seen));
        Assert.Equal(frames, last - first);
    }

    /// <summary>
    /// The reward is 1000, as the first row shows. Ten below int.MaxValue there is no room for it,
    /// so the balance stops at the maximum, and a balance already there stays put.
    /// </summary>
    [Theory]
    [InlineData(5000, 6000)]
    [InlineData(int.MaxValue - 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_cash_reward_stops_at_the_largest_balance_instead_of_wrapping_to_a_debt(int cash, int expected)
    {
        var (game, _, label) = Menu();
        game.Store.SetInt(K.Cash, cash);

        // The in-flight cash reward banks at once and counts the HUD's label up a second later.
        GameManager.Instance!.GiveCashForGameplay();
        // Three seconds cover the one-second delay and the count that follows it.
        game.Seconds(3f);

        Assert.Equal(expected, game.Key(K.Cash));
        Assert.Equal(Text(expected), label.Text);
    }

    /// <summary>
    /// The invariant culture keeps the expected digits the same on any machine.
    /// </summary>
    private static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void An_end_of_five_or_less_is_written_once_after_a_fifth_of_a_second()
    {
        var (game, ui, label) = Menu();
        label.Text = "x";
        var writes = 0;
        ui.StartCoroutine(ui.UpdateCurrnecyText(label, 0, 5, false, false));
        // Five frames are still inside the opening wait, so the marker text must be untouched.
        game.Host.Frames(5);
        Assert.Equal("x", label.Text);
        for (var i = 0; i < 60; i++)
        {
            // The marker is put back before each frame so that a repeated write of the same text
            // would be counted too.
            label.Text = "x";
            game.Host.Frame();
            if (label.Text != "x")
                writes++;
        }
        Assert.Equal(1, writes);
    }

    /// <summary>
    /// Start and end are equal, so the first value written is already the final one. The plus form
    /// pads to two digits, turning 5 into +05, and the dollar form groups thousands.
    /// </summary>
    [Theory]
    [InlineData(true, false, 5, "+05")]
    [InlineData(false, true, 12345, "$12,345")]
    [InlineData(false, false, 12345, "12345")]
    public void The_label_format_follows_the_two_flags(bool plus, bool dollar, int amount, string expected)
    {
        var (game, ui, label) = Menu();
        ui.StartCoroutine(ui.UpdateCurrnecyText(label, amount, amount, plus, dollar));
        game.Seconds(0.3f);
        Assert.Equal(expected, label.Text);
    }

    /// <summary>
    /// The boundary is inclusive: 500 covers a price of 500 and leaves 0, while 501 is refused with
    /// the balance untouched. A price of 0 succeeds and takes nothing.
    /// </summary>
    [Theory]
    [InlineData(500, 500, true, 0)]
    [InlineData(500, 501, false, 500)]
    [InlineData(500, 0, true, 500)]
    public void Deducting_takes_cash_only_when_the_balance_covers_it(int cash, int amount, bool ok, int left)
    {
        var (game, ui, _) = Menu();
        game.Store.SetInt(K.Cash, cash);
        Assert.Equal(ok, ui.deductPlayerCash(amount));
        Assert.Equal(left, game.Key(K.Cash));
    }

    [Fact]
    public void Coins_fly_in_and_are_gone_after_their_last_tween()
    {
        var (game, ui, label) = Menu();
        // Curves already in the scene are counted first, so only the difference is put down to the
        // animation.
        var before = Coins(game.World);
        ui.UICashAnim(label.Transform, ui.learningAlert!.Transform.Root, label.Transform.Position);
        game.Host.Frame();
        // The number of coins may vary from 3 to 5, hence a range instead of an exact count.
        Assert.InRange(Coins(game.World) - before, 3, 5);
        game.Seconds(1.2f);
        Assert.Equal(before, Coins(game.World));
        Assert.Equal(label.Transform.Position, ui.LastCashTarget);
    }

    /// <summary>
    /// Counts coins by their Curve component across the whole world, so a Curve added elsewhere
    /// during the test would upset the numbers.
    /// </summary>
    private static int Coins(World world) => world.FindObjectsOfType<Curve>().Length;
}
