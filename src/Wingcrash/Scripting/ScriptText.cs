using System.Globalization;
using System.Text;

namespace Wingcrash.Scripting;

/// <summary>
/// Script text as it is shown back in a message: control characters (terminal escapes), invisible format
/// marks and broken surrogates are written as \u escapes, and a long word is cut, so a binary or hostile
/// file can neither drive the terminal nor flood it.
/// </summary>
internal static class ScriptText
{
    public const int MaxShown = 40;

    public static string Shown(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var shown = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            if (shown.Length >= MaxShown)
                return shown.Append("...").ToString();
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                shown.Append(c).Append(text[++i]);
                continue;
            }
            var hidden = char.IsSurrogate(c) || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Control
                or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse;
            if (hidden)
                shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            else
                shown.Append(c);
        }
        return shown.ToString();
    }
}
