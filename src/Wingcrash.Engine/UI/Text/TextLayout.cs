/*
 * Breaks styled runs into lines by greedy word wrap, recording where each fragment sits and how
 * wide each line is. Build walks the runs word by word, gathering text of one run in a shared
 * buffer that FlushPiece turns into a LaidRun at a newline, a wrap or the end of the run.
 * TrimmedWidth drops trailing spaces at a wrap and on the last line. Matches compares its
 * arguments with those stored by the last Build, so a caller can test it first and skip the work.
 */
using System.Text;

namespace Wingcrash.Engine.UI.Text;

/// <summary>
/// A label's text broken into lines for one pixel size and width. Built only when the text, size,
/// width or colour changes, so drawing a steady label allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<LaidRun> runs = [];
    private readonly List<float> lineWidths = [];
    private readonly StringBuilder piece = new();
    private string? keyText;
    private float keySize;
    private float keyWidth;
    private bool keyWrap;
    private UiColor keyColor;
    private ITextMeasurer? keyMeasurer;

    /// <summary>
    /// Build clears and refills this same list, so a reference kept across builds shows the new
    /// layout.
    /// </summary>
    public IReadOnlyList<LaidRun> Runs => runs;

    public IReadOnlyList<float> LineWidths => lineWidths;

    public float LineHeight { get; private set; }

    public float Height => lineWidths.Count * LineHeight;

    /// <summary>
    /// Text is compared by reference, which is cheap; an equal string in another instance only
    /// fails the match.
    /// </summary>
    internal bool Matches(string text, float sizePx, float maxWidth, bool wrap, UiColor color, ITextMeasurer measurer) =>
        ReferenceEquals(keyText, text) && keySize == sizePx && keyWidth == maxWidth && keyWrap == wrap && keyColor == color && ReferenceEquals(keyMeasurer, measurer);

    internal void Build(string text, IReadOnlyList<TextRun> source, float sizePx, float maxWidth, bool wrap, UiColor color, ITextMeasurer measurer)
    {
        keyText = text;
        keySize = sizePx;
        keyWidth = maxWidth;
        keyWrap = wrap;
        keyColor = color;
        keyMeasurer = measurer;
        runs.Clear();
        lineWidths.Clear();
        LineHeight = measurer.LineHeight(sizePx);
        var line = 0;
        var x = 0f;
        var pieceX = 0f;
        foreach (var run in source)
        {
            var i = 0;
            while (i < run.Text.Length)
            {
                if (run.Text[i] == '\n')
                {
                    x = FlushPiece(run, line, pieceX, sizePx, measurer);
                    lineWidths.Add(x);
                    line++;
                    x = pieceX = 0f;
                    i++;
                    continue;
                }
                var end = i;
                while (end < run.Text.Length && run.Text[end] != ' ' && run.Text[end] != '\n')
                    end++;
                // The word's own trailing spaces stay out of the fit test: with 60 px used and a
                // maxWidth of 100, a 40 px word fits even if its space runs past the edge.
                var wordEnd = end;
                while (end < run.Text.Length && run.Text[end] == ' ')
                    end++;
                var word = run.Text[i..wordEnd];
                var lineSoFar = piece.Length > 0 ? pieceX + measurer.Measure(piece.ToString(), sizePx, run.Bold) : x;
                // A word wider than maxWidth at the start of a line stays there and overflows;
                // without the lineSoFar > 0 test it would leave an empty line above it.
                if (wrap && lineSoFar > 0f && lineSoFar + measurer.Measure(word, sizePx, run.Bold) > maxWidth)
                {
                    var width = FlushPiece(run, line, pieceX, sizePx, measurer);
                    lineWidths.Add(TrimmedWidth(width, line, sizePx, measurer));
                    line++;
                    x = pieceX = 0f;
                }
                piece.Append(run.Text, i, end - i);
                i = end;
            }
            x = FlushPiece(run, line, pieceX, sizePx, measurer);
            pieceX = x;
        }
        // Reached even with no runs, so empty text has one line of width 0 and a Height of one
        // LineHeight.
        lineWidths.Add(TrimmedWidth(x, line, sizePx, measurer));
    }

    /// <summary>Ends the current piece of a run; returns the line width so far.</summary>
    private float FlushPiece(TextRun run, int line, float pieceX, float sizePx, ITextMeasurer measurer)
    {
        if (piece.Length == 0)
            return pieceX;
        var s = piece.ToString();
        piece.Clear();
        var w = measurer.Measure(s, sizePx, run.Bold);
        runs.Add(new LaidRun(s, run.Color, run.Bold, pieceX, w, line));
        return pieceX + w;
    }

    // Trailing spaces of a wrapped line must not push centred or right-aligned text off centre.
    private float TrimmedWidth(float width, int line, float sizePx, ITextMeasurer measurer)
    {
        // Walks back because trailing spaces can span runs: with "foo " then " ", the second
        // becomes empty with width 0 and the first is cut to "foo".
        for (var r = runs.Count - 1; r >= 0 && runs[r].Line == line; r--)
        {
            var run = runs[r];
            var trimmed = run.Text.TrimEnd(' ');
            if (trimmed.Length == run.Text.Length)
                return width;
            var w = trimmed.Length == 0 ? 0f : measurer.Measure(trimmed, sizePx, run.Bold);
            runs[r] = run with { Text = trimmed, Width = w };
            width = run.X + w;
            if (trimmed.Length > 0)
                return width;
        }
        return width;
    }
}
