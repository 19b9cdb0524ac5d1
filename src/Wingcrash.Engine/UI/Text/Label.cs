namespace Wingcrash.Engine.UI.Text;

/// <summary>
/// A text label. With <see cref="RichText"/> on, colour and bold tags split it into runs
/// (<see cref="RichTextParser"/>). Sizes are canvas units; the bundled font draws it.
/// Labels do not take the pointer unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Label : Graphic
{
    private readonly List<TextRun> runs = [];
    private readonly TextLayout layout = new();
    private string text = string.Empty;
    private string? parsedText;
    private UiColor parsedColor;
    private bool parsedBold;
    private bool parsedRich;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; }

    public bool RichText { get; set; } = true;

    /// <summary>A soft shadow under the letters, for labels over busy backgrounds.</summary>
    public bool Shadow { get; set; }

    public UiColor ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>The text split into runs (tags removed when <see cref="RichText"/> is on).</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (!ReferenceEquals(parsedText, text) || parsedColor != Color || parsedBold != Bold || parsedRich != RichText)
            {
                parsedText = text;
                parsedColor = Color;
                parsedBold = Bold;
                parsedRich = RichText;
                if (RichText)
                    RichTextParser.Parse(text, Color, Bold, runs);
                else
                {
                    runs.Clear();
                    runs.Add(new TextRun(text, Color, Bold));
                }
            }
            return runs;
        }
    }

    /// <summary>The text without tags.</summary>
    public string PlainText => string.Concat(Runs.Select(static r => r.Text));

    /// <summary>Lines for a pixel size and width; rebuilt only when something changed.</summary>
    public TextLayout Layout(float sizePx, float maxWidthPx, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        if (!layout.Matches(text, sizePx, maxWidthPx, Wrap, Color, measurer) || parsedBold != Bold || parsedRich != RichText)
            layout.Build(text, Runs, sizePx, maxWidthPx, Wrap, Color, measurer);
        return layout;
    }
}
