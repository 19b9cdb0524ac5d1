using Wingcrash.Engine.Tests.Storage;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Cli;

/// <summary>A play script that goes wrong ends the run the same way with or without a window: file:line: reason, exit 1.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScriptErrorRunTests : IDisposable
{
    private const string Esc = "\u001b";
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Name, the script ({dir} stands for the test folder), exit code headless and in a window, the message's words.
    private static readonly (string Name, string Script, int Headless, int Window, string Words)[] Cases =
    [
        ("missing element", "wait 0.1\nclick NoSuchButton\n", 1, 1, "walk.play:2: no active object named 'NoSuchButton'"),
        ("dump to a path under a file", "wait 0.1\ndump {dir}/file/state.json\n", 1, 1, "walk.play:2: could not write the state dump"),
        // Headless has no window to shoot, so it only notes the step; the window must fail on the path.
        ("screenshot to a path under a file", "wait 0.1\nscreenshot {dir}/file/shot.png\nwait 0.1\n", 0, 1, "walk.play:2: could not save the screenshot"),
        ("terminal escapes in a name", $"wait 0.1\nclick {Esc}]0;pwned\u0007{Esc}[2J\n", 1, 1, "no active object named '\\u001B]0;pwned\\u0007\\u001B[2J'"),
        ("terminal escapes in a step", $"{Esc}[31mboom 1\n", 2, 2, "walk.play:1: unknown step '\\u001B[31mboom'"),
        ("a long word is cut", $"wait {new string('9', 500)}x\n", 2, 2, $"'{new string('9', 40)}...' is not a number of seconds"),
    ];

    public static TheoryData<string, string, int, string> HeadlessCases => Of(c => c.Headless);

    public static TheoryData<string, string, int, string> WindowCases => Of(c => c.Window);

    [Theory]
    [MemberData(nameof(HeadlessCases))]
    public void Headless(string name, string script, int expectedCode, string words) =>
        Check(name, script, expectedCode, words, "--headless");

    [DisplayTheory]
    [MemberData(nameof(WindowCases))]
    public void In_a_window(string name, string script, int expectedCode, string words) =>
        Check(name, script, expectedCode, words, "--size", "640x360");

    private static TheoryData<string, string, int, string> Of(Func<(string Name, string Script, int Headless, int Window, string Words), int> code)
    {
        var data = new TheoryData<string, string, int, string>();
        foreach (var c in Cases)
            data.Add(c.Name, c.Script, code(c), c.Words);
        return data;
    }

    private void Check(string name, string script, int expectedCode, string words, params string[] mode)
    {
        File.WriteAllText(_folder.File("file"), "x");
        var walk = _folder.File("walk.play");
        File.WriteAllText(walk, script.Replace("{dir}", _folder.Path, StringComparison.Ordinal));

        var (code, _, err) = GameProcess.Run(null, [.. mode, "--data-dir", _folder.File("data"), "--play", walk]);

        Assert.True(code == expectedCode, $"{name}: exit {code}, wanted {expectedCode}: {err}");
        Assert.DoesNotContain("Unhandled exception", err, StringComparison.Ordinal);
        Assert.DoesNotContain(Esc, err, StringComparison.Ordinal);
        if (expectedCode == 0)
            return;
        Assert.Contains(words, err, StringComparison.Ordinal);
        // A failed step still ends the run through the normal stop (the store saved, the log closed).
        if (expectedCode == 1)
            Assert.EndsWith("Wingcrash stopped", File.ReadAllText(_folder.File("data/wingcrash.log")).TrimEnd(), StringComparison.Ordinal);
    }
}
