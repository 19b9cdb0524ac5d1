/*
 * Shows cash on screen and takes it from the stored balance. UpdateCurrnecyText and CashAnimStart
 * are coroutines that spread their work over several frames, while deductPlayerCash and
 * UpdateCashText touch the "Cash" key at once. A deduction changes no label by itself;
 * UpdateCashText has to run afterwards for the new balance to show.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI.Text;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Core;

public sealed partial class UiManager
{
    /// <summary>
    /// Counts a label from <paramref name="startReward"/> up to <paramref name="endReward"/> by 2 % of
    /// the end value per frame. The step is at least 1, so small end values (6..49) still finish.
    /// </summary>
    public IEnumerator UpdateCurrnecyText(Label textElement, int startReward, int endReward, bool addPlus, bool addDollarSign)
    {
        yield return new WaitForSeconds(0.2f);
        // Rewards below 6, zero and negative ones included, skip the count and show their final
        // value at once.
        if (endReward < 6)
        {
            setAnimatiionText(textElement, endReward, addPlus, addDollarSign);
            yield return new WaitForSeconds(2f);
            yield break;
        }
        // For an end value of 1030 the step is 20 (20.6 cut to an int): counting from 0 shows 0,
        // 20 .. 1020 over 52 frames.
        var step = Math.Max(1, (int)(endReward * 0.02f));
        var value = startReward;
        while (value < endReward)
        {
            setAnimatiionText(textElement, value, addPlus, addDollarSign);
            yield return null;
            value = CashSum.Add(value, step);
        }
        // The count rarely lands on the end value (1020 + 20 passes 1030), so the exact amount is
        // written last.
        setAnimatiionText(textElement, endReward, addPlus, addDollarSign);
        yield return new WaitForSeconds(2f);
    }

#pragma warning disable IDE1006 // the name other components call
    private static void setAnimatiionText(Label textElement, int amount, bool addplus, bool addDollarSign)
#pragma warning restore IDE1006
    {
        // The plus sign wins when both flags are set. The "0,0" format groups thousands and pads
        // to two digits, so 1500 reads "1,500" and 5 reads "05"; with neither flag the digits are
        // plain.
        var c = CultureInfo.InvariantCulture;
        textElement.Text = addplus ? "+" + string.Format(c, "{0:0,0}", amount)
            : addDollarSign ? "$" + string.Format(c, "{0:0,0}", amount)
            : amount.ToString("f0", c);
    }

    /// <summary>Takes the amount from "Cash" when the balance covers it; otherwise changes nothing and returns false.</summary>
    public bool deductPlayerCash(int deductionAmount)
    {
        var cash = Prefs.GetInt(K.Cash);
        if (cash < deductionAmount)
            return false;
        Prefs.SetInt(K.Cash, cash - deductionAmount);
        return true;
    }

    public void UpdateCashText(Label? label)
    {
        if (label is not null)
            label.Text = Prefs.GetInt(K.Cash).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Flies 3 to 5 coins from an anchor to a cash label; runs here so it outlives the screen that asked.</summary>
    public void UICashAnim(Transform cashStartPos, Transform parent, Vector3 cashLastPos) =>
        StartCoroutine(CashAnimStart(cashStartPos, parent, cashLastPos));

    public IEnumerator CashAnimStart(Transform CashStartPos, Transform parent, Vector3 cashLastPos)
    {
        Log.Info("Coroutine");
        var count = Random.Shared.Next(3, 6);
        var hub = ReferenceManager.Instance!;
        var curve = hub.cashPrefab?.GetComponent<Curve>()?.animationCurve;
        var coins = new GameObject[count];
        for (var k = 0; k < count; k++)
            coins[k] = CashCoin.Create(hub, parent, CashStartPos.Position);
        // Keeps the position as passed in, for LastCashTarget; the coins themselves aim 6 units
        // further in X, 6 less in Y, and at Z 0.
        pos1 = cashLastPos;
        var destination = new Vector3(cashLastPos.X + 6f, cashLastPos.Y - 6f, 0f);
        var fixedStep = Time.FixedDeltaTime;
        var frame = Time.DeltaTime;
        for (var k = 0; k < count; k++)
        {
            // The coins start together but each takes 0.1 s longer than the one before, so three
            // coins take 0.5, 0.6 and 0.7 s and arrive one after another.
            var duration = 0.4f + (0.1f * (k + 1));
            var t = coins[k].Transform;
            t.LocalScale = Vector3.One;
            // X and Y are separate tweens so that X can follow the prefab's curve while Y stays
            // linear, which bends the path.
            var x = Tweens.Move(t, destination, duration, Axes.X).SetDelay(fixedStep);
            if (curve is not null)
                x.SetEase(curve);
            Tweens.Move(t, destination, duration, Axes.Y).SetDelay(fixedStep).SetEase(Ease.Linear);
            Tweens.Scale(t, 0.9f, duration).SetDelay(frame);
        }
        // The two waits add up to the last coin's tween duration, 0.7 s for three coins, before
        // all of them are destroyed.
        yield return new WaitForSeconds(count * 0.1f);
        yield return new WaitForSeconds(0.4f);
        foreach (var coin in coins)
            Destroy(coin);
    }
}
