/*
 * Turns the argument list into an immutable record, starting from the defaults and replacing it
 * with a changed copy for each option. Parse walks the arguments once, left to right, and the
 * small helpers each check one kind of value, throwing an OptionException that names the option.
 * Rules that tie two options together are checked after the loop, so the order of the arguments
 * does not affect them. When an option is repeated, its last value wins.
 */
using System.Globalization;

namespace Wingcrash.Cli;

/// <summary>What the player or a script asked for on the command line.</summary>
internal sealed record CommandLineOptions
{
    /// <summary>
    /// Cannot be combined with ScreenshotPath, BenchSeconds or Fps; Parse throws if it is.
    /// </summary>
    public bool Headless { get; init; }

    /// <summary>
    /// Only recorded: Parse goes on after it, so a bad option later in the list still throws.
    /// </summary>
    public bool Help { get; init; }

    /// <summary>Simulated seconds to run before exiting; null runs until the window closes.</summary>
    public float? Seconds { get; init; }

    /// <summary>
    /// Null when not given, and never empty when it comes from Parse.
    /// </summary>
    public string? DataDir { get; init; }

    public bool Offline { get; init; }

    public int? Fps { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Zero is allowed here, unlike for Seconds, and Parse accepts it only together with
    /// ScreenshotPath.
    /// </summary>
    public float? AfterSeconds { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>True when --size was given: the window keeps that size for the run, whatever the stored window settings say.</summary>
    public bool SizeGiven { get; init; }

    public float? BenchSeconds { get; init; }

    /// <summary>A level-play moment to stage (building, bridge, rocket, landing), from a throw-away store.</summary>
    public Showcase.ShowcaseScene? Showcase { get; init; }
    /// <summary>Level (1..13, 0 the free-fly map) the built-in pilot flies from a throw-away store; null when a person plays.</summary>
    public int? AutopilotLevel { get; init; }

    /// <summary>
    /// The path of the script, not its text.
    /// </summary>
    public string? PlayScript { get; init; }

    public string? DumpStatePath { get; init; }

    /// <summary>
    /// Taken as it stands, with no check on its content, so it may be an empty string.
    /// </summary>
    public string? OpenedFromNotification { get; init; }

    /// <summary>Post the reminders that have come due, then exit (no game is started).</summary>
    public bool PostDueReminders { get; init; }

    /// <summary>
    /// Nothing ties this text to the switch in Parse or to the limits in the helpers, so a new
    /// option or a changed range has to be entered here by hand as well.
    /// </summary>
    public const string Usage = """
        Usage: wingcrash [options]
          --headless                 run without a window (fixed 1/30 s frames)
          --seconds N                run N simulated seconds, then exit 0
          --data-dir DIR             keep settings, log and analytics in DIR
          --offline                  behave as if no network were reachable
          --fps N                    frame-rate cap for the window (the game sets 30)
          --size WxH                 window size in pixels (default 1280x720); headless, the
                                     screen size the UI is laid out for
          --screenshot PATH          save a PNG of the window ...
          --after-seconds S          ... after S simulated seconds, then exit
          --bench SECONDS            fly a scripted path and print frame-time percentiles
          --showcase NAME            stage a moment of play: building, bridge, rocket or landing
          --autopilot LEVEL          let the pilot fly level 1..13 (or freefly) from a throw-away store
          --play SCRIPT              run a scripted walk (see README)
          --dump-state FILE          write the game state as JSON at exit
          --opened-from-notification DATA
                                     start as if opened from a reminder with DATA
          --post-due-reminders       post the reminders now due to the desktop, then exit
          --help                     show this text
        """;

    /// <summary>Parses the arguments; a wrong option or value throws <see cref="OptionException"/> saying what is wrong.</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLineOptions();
        // Value() also moves i, so an option with a value takes up two steps of the list.
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Takes the argument after the option and steps over it, so the loop does not read it
            // as an option. A following "--" word counts as a missing value: "--seconds --offline"
            // throws "option --seconds needs a value". A single dash passes, so "--seconds -5"
            // gets as far as the number check and is refused there.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionException($"option {a} needs a value");
                return args[++i];
            }
            // Only the matching arm runs, so Value() consumes an argument just for the options
            // that take one. Names match exactly, including case: "--Offline" is unknown.
            o = a switch
            {
                "--headless" => o with { Headless = true },
                "--help" or "-h" => o with { Help = true },
                "--offline" => o with { Offline = true },
                "--seconds" => o with { Seconds = PositiveFloat(a, Value()) },
                "--after-seconds" => o with { AfterSeconds = NonNegativeFloat(a, Value()) },
                "--bench" => o with { BenchSeconds = PositiveFloat(a, Value()) },
                "--autopilot" => o with { AutopilotLevel = LevelNumber(a, Value()) },
                "--fps" => o with { Fps = PositiveInt(a, Value()) },
                "--data-dir" => o with { DataDir = PathValue(a, Value()) },
                "--screenshot" => o with { ScreenshotPath = PathValue(a, Value()) },
                "--play" => o with { PlayScript = PathValue(a, Value()) },
                "--showcase" => o with { Showcase = ParseShowcase(a, Value()) },
                "--dump-state" => o with { DumpStatePath = PathValue(a, Value()) },
                "--opened-from-notification" => o with { OpenedFromNotification = Value() },
                "--post-due-reminders" => o with { PostDueReminders = true },
                "--size" => ParseSize(o, a, Value()),
                _ => throw new OptionException($"unknown option {a}"),
            };
        }
        // Stops at the first conflict in the order of the array, so with both --fps and
        // --screenshot given the message names --screenshot.
        if (o.Headless)
        {
            // Refused rather than ignored, so a script never believes it measured or sized something it did not.
            foreach (var (given, name) in new[] { (o.ScreenshotPath is not null, "--screenshot"), (o.BenchSeconds is not null, "--bench"), (o.Fps is not null, "--fps") })
                if (given)
                    throw new OptionException($"{name} needs a window; drop --headless");
        }
        // The delay only says when the picture is taken, so without a picture it would do nothing.
        if (o.AfterSeconds is not null && o.ScreenshotPath is null)
            throw new OptionException("--after-seconds goes with --screenshot");
        return o;
    }

    // An empty path would quietly mean the current folder, or for --data-dir the player's real save folder.
    private static string PathValue(string name, string value) =>
        value.Length == 0 ? throw new OptionException($"option {name} wants a path, not an empty value") : value;

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "1" would pass as a scene; the int.TryParse test
    /// turns it away and leaves only names, in upper or lower case.
    /// </summary>
    private static Showcase.ShowcaseScene ParseShowcase(string name, string value) =>
        Enum.TryParse<Showcase.ShowcaseScene>(value, ignoreCase: true, out var scene) && Enum.IsDefined(scene) && !int.TryParse(value, out _)
            ? scene
            : throw new OptionException($"option {name} wants building, bridge, rocket or landing, not '{value}'");

    private static CommandLineOptions ParseSize(CommandLineOptions o, string name, string value)
    {
        // "1280x720" gives two parts. "1280x" gives an empty second part that fails to parse, and
        // "1x2x3" gives three. NumberStyles.None takes digits only, so signs and spaces are
        // refused as well.
        var parts = value.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 320 || h < 240 || w > 7680 || h > 4320)
            throw new OptionException($"option {name} wants WIDTHxHEIGHT between 320x240 and 7680x4320, not '{value}'");
        // SizeGiven is set even when the size equals the default, since asking for 1280x720 must
        // still override the stored window settings.
        return o with { Width = w, Height = h, SizeGiven = true };
    }

    /// <summary>
    /// NonNegativeFloat has already refused negative and non-finite input, so the test here only
    /// has zero left to catch.
    /// </summary>
    private static float PositiveFloat(string name, string value)
    {
        var f = NonNegativeFloat(name, value);
        return f > 0 ? f : throw new OptionException($"option {name} wants a number above 0, not '{value}'");
    }

    /// <summary>
    /// TryParse can succeed with "NaN" or an infinity: NaN fails the f &gt;= 0 comparison and
    /// infinity fails IsFinite. The invariant culture makes "1.5" mean the same on every system,
    /// whatever its decimal sign.
    /// </summary>
    private static float NonNegativeFloat(string name, string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f >= 0 && float.IsFinite(f)
            ? f
            : throw new OptionException($"option {name} wants a number of seconds, not '{value}'");

    /// <summary>1..13, or 0 for "freefly" (the free-fly map).</summary>
    private static int LevelNumber(string name, string value) =>
        value == "freefly" ? 0
        : int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= 13
            ? n
            : throw new OptionException($"option {name} wants a level from 1 to 13 or freefly, not '{value}'");

    /// <summary>
    /// Digits only, so "-5" and "+5" fail to parse, as does a number too large for an int; the
    /// comparison is left to refuse 0.
    /// </summary>
    private static int PositiveInt(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new OptionException($"option {name} wants a whole number above 0, not '{value}'");
}
