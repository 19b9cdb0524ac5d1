namespace Wingcrash.Engine.UI.Text;

/// <summary>Headless metrics: an average glyph of 0.55 em (0.6 bold), lines of 1.2 em. Close to the bundled font.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float Measure(string text, float sizePx, bool bold)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Length * sizePx * (bold ? 0.6f : 0.55f);
    }

    public float LineHeight(float sizePx) => sizePx * 1.2f;
}
