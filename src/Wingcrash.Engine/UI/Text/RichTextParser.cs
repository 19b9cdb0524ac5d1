/*
 * Turns tagged label text into a flat list of styled runs in one left-to-right scan. Parse copies
 * the text between tags, TryTag decides whether a '<' starts a known tag, and Flush emits each
 * segment in the style in force before that tag takes effect. Open colours sit on a stack while
 * bold is a depth count, so the two kinds may overlap without being properly nested.
 */
namespace Wingcrash.Engine.UI.Text;

/// <summary>
/// Splits label text into runs at <c>&lt;color=#rrggbb&gt;</c> / <c>&lt;color=#rrggbbaa&gt;</c> ...
/// <c>&lt;/color&gt;</c> and <c>&lt;b&gt;</c> ... <c>&lt;/b&gt;</c> tags (nestable). Anything else that looks
/// like a tag stays as text; an unclosed tag simply runs to the end.
/// </summary>
public static class RichTextParser
{
    public static void Parse(string text, UiColor baseColor, bool baseBold, List<TextRun> into)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        var colors = new Stack<UiColor>();
        var boldDepth = 0;
        var color = baseColor;
        var runStart = 0;
        var i = 0;
        var pending = new System.Text.StringBuilder();
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var end, out var kind, out var tagColor))
            {
                // The text before the tag must go out before the switch changes the style:
                // "a<b>b</b>" gives "a" plain, then "b" bold.
                pending.Append(text, runStart, i - runStart);
                Flush(into, pending, color, baseBold || boldDepth > 0);
                switch (kind)
                {
                    case TagKind.ColorOpen:
                        colors.Push(color);
                        // Alpha is scaled by the base colour's, not the enclosing tag's, so a
                        // faded label fades its tagged text too and nested tags do not compound:
                        // 0.5 on a base of 0.5 gives 0.25.
                        color = tagColor.WithAlpha(tagColor.A * baseColor.A);
                        break;
                    case TagKind.ColorClose:
                        if (colors.Count > 0)
                            color = colors.Pop();
                        break;
                    case TagKind.BoldOpen:
                        boldDepth++;
                        break;
                    case TagKind.BoldClose:
                        // Stopping at zero keeps a stray closing tag from cancelling the next
                        // opening one.
                        boldDepth = Math.Max(0, boldDepth - 1);
                        break;
                }
                i = end;
                runStart = i;
                continue;
            }
            i++;
        }
        pending.Append(text, runStart, text.Length - runStart);
        Flush(into, pending, color, baseBold || boldDepth > 0);
    }

    private static void Flush(List<TextRun> into, System.Text.StringBuilder pending, UiColor color, bool bold)
    {
        // Tags with nothing between them, and empty text, add no run.
        if (pending.Length == 0)
            return;
        into.Add(new TextRun(pending.ToString(), color, bold));
        pending.Clear();
    }

    private enum TagKind
    {
        ColorOpen,
        ColorClose,
        BoldOpen,
        BoldClose,
    }

    private static bool TryTag(string text, int start, out int end, out TagKind kind, out UiColor color)
    {
        color = UiColor.White;
        kind = default;
        end = text.IndexOf('>', start);
        if (end < 0)
            return false;
        var body = text.AsSpan(start + 1, end - start - 1);
        // From here end is just past '>', where Parse resumes. On false Parse steps one character
        // instead, so in "1 < 2 <b>" the later tag is still found.
        end++;
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.ColorClose;
            return true;
        }
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.BoldOpen;
            return true;
        }
        if (body.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.BoldClose;
            return true;
        }
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && UiColor.TryParseHex(body[6..].Trim('"'), out color))
        {
            kind = TagKind.ColorOpen;
            return true;
        }
        return false;
    }
}
