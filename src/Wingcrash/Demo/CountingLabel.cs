using System.Globalization;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI;

namespace Wingcrash.Demo;

/// <summary>Shows a whole number on a label and counts it up (or down) to a new value over a short time.</summary>
internal sealed class CountingLabel : Behaviour
{
    private Tween? counting;
    private int shown = int.MinValue;

    public Label? Label { get; set; }

    /// <summary>The value counted toward (already the final one while the count runs).</summary>
    public int Value { get; private set; }

    public int Shown => shown;

    public void SetImmediately(int value)
    {
        counting?.Cancel();
        Value = value;
        Show(value);
    }

    public void CountTo(int value, float seconds)
    {
        counting?.Cancel();
        var from = shown == int.MinValue ? Value : shown;
        Value = value;
        counting = Tweens.Value(from, value, seconds, v => Show((int)MathF.Round(v)), this).SetEase(Ease.OutQuad);
    }

    private void Show(int value)
    {
        // Only a changed number rebuilds the text.
        if (value == shown || Label is null)
            return;
        shown = value;
        Label.Text = value.ToString("N0", CultureInfo.InvariantCulture);
    }
}
