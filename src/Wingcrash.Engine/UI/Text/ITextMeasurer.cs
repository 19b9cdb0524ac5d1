namespace Wingcrash.Engine.UI.Text;

/// <summary>Font metrics for laying out labels; the backend measures with its real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of <paramref name="text"/> at <paramref name="sizePx"/>.</summary>
    float Measure(string text, float sizePx, bool bold);

    /// <summary>Distance between two baselines at <paramref name="sizePx"/>.</summary>
    float LineHeight(float sizePx);
}
