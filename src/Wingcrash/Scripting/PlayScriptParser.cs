/*
 * Turns play-script text into the typed steps that PlayScriptRunner later plays. TryLoadFor calls
 * Load, which reads the file through ReadCapped and passes the text to Parse; Parse splits it into
 * words and gives each line that has any to ParseStep. Bad files and bad syntax surface as
 * PlayScriptException, which TryLoadFor turns into a message and false. Parsing stops at the first
 * bad line, and element names are not checked here, since they are looked up only when their step
 * starts.
 */
using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Input;

namespace Wingcrash.Scripting;

/// <summary>Reads the play-script format (docs/play-scripts.md): one step a line, <c>#</c> starts a comment.</summary>
internal static class PlayScriptParser
{
    /// <summary>
    /// Tried before the Key enum's own names; a bare shift, ctrl or alt means the left-hand key.
    /// </summary>
    private static readonly Dictionary<string, Key> KeyAliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["esc"] = Key.Escape,
        ["return"] = Key.Enter,
        ["shift"] = Key.LeftShift,
        ["ctrl"] = Key.LeftControl,
        ["control"] = Key.LeftControl,
        ["alt"] = Key.LeftAlt,
    };

    /// <summary>Loads the script the options name, if any; a bad script is reported on stderr and gives false.</summary>
    public static bool TryLoadFor(Cli.CommandLineOptions options, out PlayScript? script)
    {
        script = null;
        // No script asked for counts as success with a null script, so a caller must test both.
        if (options.PlayScript is not { } path)
            return true;
        try
        {
            script = Load(path);
            return true;
        }
        catch (PlayScriptException e)
        {
            Cli.Say.Problem(e.Message);
            return false;
        }
    }

    public static PlayScript Load(string path)
    {
        string text;
        try
        {
            text = ReadCapped(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The too-long error from ReadCapped is already a PlayScriptException, so it passes
            // the filter above unwrapped.
            throw new PlayScriptException($"{path}: cannot read the play script: {e.Message}", e);
        }
        return Parse(text, path);
    }

    /// <summary>The largest script read; a walk is a few hundred lines, and a device given by mistake never ends.</summary>
    public const int MaxScriptChars = 1024 * 1024;

    // Read through, not by size: a script may come down a pipe (a shell's process substitution), which has none.
    private static string ReadCapped(string path)
    {
        using var reader = new StreamReader(path);
        // One char over the limit is enough to tell: 1048576 chars are accepted, and a 1048577th
        // proves the script too long without reading on.
        var buffer = new char[MaxScriptChars + 1];
        // ReadBlock waits until the buffer is full or the stream ends; a plain Read may return
        // early with what a pipe has ready and cut the script short.
        var read = reader.ReadBlock(buffer, 0, buffer.Length);
        return read <= MaxScriptChars ? new string(buffer, 0, read)
            : throw new PlayScriptException($"{path}: the play script is longer than {MaxScriptChars / 1024} k characters");
    }

    /// <summary>
    /// Takes built-in text as well as file text; source only labels the error messages.
    /// </summary>
    public static PlayScript Parse(string text, string source)
    {
        ArgumentNullException.ThrowIfNull(text);
        var steps = new List<PlayStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            // There is no quoting, so a # ends the line even inside a word: "click Plane#2" clicks
            // Plane.
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
                line = line[..hash];
            // Splitting on '\r' too keeps Windows line ends out of the last word. A name or path
            // cannot contain a space.
            var words = line.Split((char[])[' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                continue;
            // Blank and comment lines are skipped but still counted, so i + 1 matches the line an
            // editor shows.
            steps.Add(ParseStep(words, i + 1, source));
        }
        return new PlayScript(source, steps);
    }

    /// <summary>
    /// Needs at least one word in w, which Parse ensures; w[0] is the verb and its case does not
    /// matter.
    /// </summary>
    private static PlayStep ParseStep(string[] w, int line, string source)
    {
        var verb = w[0].ToLowerInvariant();
        PlayScriptException Error(string what) => PlayScriptException.At(source, line, what);
        // The count includes the verb, so Expect(2, ...) reports "takes 1 argument".
        void Expect(int count, string usage)
        {
            if (w.Length != count)
                throw Error($"'{verb}' takes {count - 1} argument{(count == 2 ? "" : "s")}: {usage}");
        }
        float Seconds(string s)
        {
            // TryParse also reads "NaN" and "Infinity", and NaN passes the v < 0 test, hence
            // IsFinite; an infinite wait would never end. The invariant culture makes 1.5 read
            // alike under any locale.
            if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v < 0f || !float.IsFinite(v))
                throw Error($"'{ScriptText.Shown(s)}' is not a number of seconds (use e.g. 1.5)");
            return v;
        }
        Key KeyName(string s)
        {
            if (KeyAliases.TryGetValue(s, out var alias))
                return alias;
            // Digits come before Enum.TryParse, which would take "5" as the enum's numeric value
            // 5. The sum relies on the digit keys being consecutive: "5" gives Digit0 + 5.
            if (s.Length == 1 && char.IsAsciiDigit(s[0]))
                return Key.Digit0 + (s[0] - '0');
            // Enum.TryParse accepts numbers as well as names, so without the int test "65" would
            // pass as whatever key has that value.
            if (Enum.TryParse<Key>(s, true, out var k) && k != Key.None && !int.TryParse(s, out _))
                return k;
            throw Error($"unknown key '{ScriptText.Shown(s)}' (names like A, Space, Escape, Left, LeftShift, F1)");
        }
        switch (verb)
        {
            case "wait":
                Expect(2, "wait SECONDS");
                return new PlayStep(line, PlayStepKind.Wait) { Seconds = Seconds(w[1]) };
            case "click":
                Expect(2, "click NAME_OR_PATH");
                return new PlayStep(line, PlayStepKind.Click) { From = Point(w[1]) };
            case "press" or "release" or "tap":
                Expect(2, $"{verb} KEY");
                var kind = verb == "press" ? PlayStepKind.Press : verb == "release" ? PlayStepKind.Release : PlayStepKind.Tap;
                return new PlayStep(line, kind) { Key = KeyName(w[1]) };
            case "drag":
                // A hand drags out and then holds still: the optional last number keeps the pointer down at TO.
                if (w.Length != 5)
                    Expect(4, "drag FROM TO SECONDS [HOLD_SECONDS] (FROM/TO an element or x,y pixels)");
                // Five words include the hold, and other counts must pass Expect(4): "drag A B 1
                // 0.5" glides for 1 s and holds for 0.5 s, while "drag A B 1" holds for 0.
                return new PlayStep(line, PlayStepKind.Drag) { From = Point(w[1]), To = Point(w[2]), Seconds = Seconds(w[3]), HoldSeconds = w.Length == 5 ? Seconds(w[4]) : 0f };
            case "move":
                Expect(4, "move FROM TO SECONDS (the pointer glides, no button held)");
                return new PlayStep(line, PlayStepKind.Move) { From = Point(w[1]), To = Point(w[2]), Seconds = Seconds(w[3]) };
            case "wheel":
                Expect(2, "wheel NOTCHES (e.g. 3 or -2)");
                // Unlike seconds, notches may be negative, so only non-finite values are refused.
                if (!float.TryParse(w[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var notches) || !float.IsFinite(notches))
                    throw Error($"'{ScriptText.Shown(w[1])}' is not a number of wheel notches (use e.g. 3 or -2)");
                return new PlayStep(line, PlayStepKind.Wheel) { Notches = notches };
            case "look":
                Expect(4, "look FROM TO SECONDS (a drag with the right mouse button)");
                return new PlayStep(line, PlayStepKind.Look) { From = Point(w[1]), To = Point(w[2]), Seconds = Seconds(w[3]) };
            case "hold":
                Expect(3, "hold NAME_OR_PATH SECONDS");
                return new PlayStep(line, PlayStepKind.Hold) { From = Point(w[1]), Seconds = Seconds(w[2]) };
            case "screenshot" or "dump":
                Expect(2, $"{verb} PATH");
                return new PlayStep(line, verb == "dump" ? PlayStepKind.Dump : PlayStepKind.Screenshot) { Path = w[1] };
            case "outcome":
                Expect(2, "outcome win|fail");
                var result = w[1].ToLowerInvariant();
                if (result is not ("win" or "fail"))
                    throw Error($"'{ScriptText.Shown(w[1])}' is not an outcome (win or fail)");
                return new PlayStep(line, PlayStepKind.Outcome) { Won = result == "win" };
            default:
                throw Error($"unknown step '{ScriptText.Shown(w[0])}' (wait, click, press, release, tap, drag, move, wheel, look, hold, screenshot, dump, outcome)");
        }

        PlayPoint Point(string s)
        {
            // A position needs numbers on both sides of the first comma: "640,360" becomes the
            // pixels (640, 360).
            var comma = s.IndexOf(',', StringComparison.Ordinal);
            if (comma > 0
                && float.TryParse(s[..comma], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                && float.TryParse(s[(comma + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                return new PlayPoint(null, new Vector2(x, y));
            // A numeric-looking or empty start before the comma is treated as a mistyped position,
            // so "640,36o" and ",360" are errors here instead of puzzling missing elements later;
            // "Row,2" stays an element name.
            if (comma >= 0 && s.AsSpan(0, comma).IndexOfAnyExcept("0123456789.-") < 0)
                throw Error($"'{ScriptText.Shown(s)}' is not a pixel position (use x,y like 640,360)");
            return new PlayPoint(s, Vector2.Zero);
        }
    }
}
