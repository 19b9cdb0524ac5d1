/*
 * Checks how a command line becomes a CommandLineOptions object, without starting the game. Parse
 * turns one line of text into an argument array and hands it to the real parser; the tests then
 * read properties of the result. Wrong input must throw an OptionException whose message names the
 * trouble, so the last theory pairs command lines with a fragment of that message.
 */
using Wingcrash.Cli;

namespace Wingcrash.Tests.Cli;

public sealed class CommandLineOptionsTests
{
    /// <summary>
    /// Splits on spaces and drops empty pieces, so "" becomes an empty argument array. A value that
    /// is empty or contains a space cannot be written this way; ExecutableTests covers empty ones
    /// through a real process.
    /// </summary>
    private static CommandLineOptions Parse(string line) =>
        CommandLineOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    [Fact]
    public void No_arguments_give_the_windowed_defaults()
    {
        var o = Parse("");
        Assert.False(o.Headless);
        Assert.Null(o.Seconds);
        Assert.Null(o.DataDir);
        Assert.Equal((1280, 720), (o.Width, o.Height));
    }

    [Fact]
    public void Good_options_parse_into_their_values()
    {
        var o = Parse("--seconds 2.5 --data-dir /tmp/wc --offline --fps 30 --bench 10 "
            + "--play walk.txt --dump-state out.json --opened-from-notification day3 --post-due-reminders --autopilot 13");

        // Parsed on its own because the line above holds --fps and --bench, which the parser
        // refuses together with --headless.
        Assert.True(Parse("--headless --seconds 1").Headless);
        Assert.Equal(2.5f, o.Seconds);
        Assert.Equal("/tmp/wc", o.DataDir);
        Assert.True(o.Offline);
        Assert.Equal(30, o.Fps);
        Assert.Equal(10f, o.BenchSeconds);
        Assert.Equal("walk.txt", o.PlayScript);
        Assert.Equal("out.json", o.DumpStatePath);
        Assert.Equal("day3", o.OpenedFromNotification);
        Assert.True(o.PostDueReminders);
        Assert.Equal(13, o.AutopilotLevel);
    }

    [Theory]
    [InlineData("--size 1920x1080", 1920, 1080)]
    [InlineData("--size 320X240", 320, 240)]
    public void Window_size_parses(string line, int w, int h)
    {
        var o = Parse(line);
        Assert.Equal((w, h), (o.Width, o.Height));
    }

    /// <summary>
    /// Letter case does not matter: bridge and LANDING both reach their capitalised value. A number
    /// is no substitute for the name, as the '2' row among the wrong options shows.
    /// </summary>
    [Theory]
    [InlineData("--showcase bridge", "Bridge")]
    [InlineData("--showcase LANDING", "Landing")]
    public void A_showcase_is_named_by_its_moment(string line, string scene) => Assert.Equal(scene, Parse(line).Showcase.ToString());

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_recognised(string line) => Assert.True(Parse(line).Help);

    [Fact]
    public void Screenshot_after_seconds_parses_together()
    {
        // Zero is a valid delay here, while --seconds 0 is refused below.
        var o = Parse("--screenshot shot.png --after-seconds 0");
        Assert.Equal("shot.png", o.ScreenshotPath);
        Assert.Equal(0f, o.AfterSeconds);
    }

    /// <summary>
    /// A next argument starting with two dashes counts as a missing value, so --data-dir --headless
    /// reports that a value is needed. A single dash does not, so --seconds -1 is read as a value
    /// and then refused, quoted in the message.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("headless", "unknown option headless")]
    [InlineData("--scene demo", "unknown option --scene")]
    [InlineData("--seconds", "--seconds needs a value")]
    [InlineData("--data-dir --headless", "--data-dir needs a value")]
    [InlineData("--seconds two", "'two'")]
    [InlineData("--seconds 0", "above 0")]
    [InlineData("--seconds -1", "'-1'")]
    [InlineData("--seconds NaN", "'NaN'")]
    [InlineData("--seconds Infinity", "'Infinity'")]
    [InlineData("--fps 0", "above 0")]
    [InlineData("--fps 2.5", "'2.5'")]
    [InlineData("--fps -30", "'-30'")]
    [InlineData("--bench 0", "above 0")]
    [InlineData("--autopilot 0", "a level from 1 to 13 or freefly, not '0'")]
    [InlineData("--autopilot 14", "a level from 1 to 13 or freefly, not '14'")]
    [InlineData("--autopilot free", "not 'free'")]
    [InlineData("--size 1280", "'1280'")]
    [InlineData("--size 1280x", "'1280x'")]
    [InlineData("--size 100x100", "'100x100'")]
    [InlineData("--size 10000x720", "'10000x720'")]
    [InlineData("--size -800x600", "'-800x600'")]
    [InlineData("--size 800x600x2", "'800x600x2'")]
    [InlineData("--showcase crash", "'crash'")]
    [InlineData("--showcase 2", "'2'")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--headless --fps 30", "--fps needs a window")]
    [InlineData("--bench 5 --headless", "--bench needs a window")]
    [InlineData("--after-seconds 3", "--after-seconds goes with --screenshot")]
    public void Wrong_options_fail_saying_what_is_wrong(string line, string expected)
    {
        // Throws wants exactly OptionException, so a stray FormatException fails the test.
        var e = Assert.Throws<OptionException>(() => Parse(line));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }
}
