using Wingcrash.Cli;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Tests.Storage;
using Wingcrash.Game.Content;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Cli;

/// <summary>Content that fails its checks ends the start with one log line and exit 5, not a crash.</summary>
[Collection(GameStateCollection.Name)]
public sealed class BrokenContentTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Broken_content_stops_the_start_with_one_line_naming_the_entry_and_frees_the_folder()
    {
        var options = new CommandLineOptions { Headless = true, DataDir = _folder.Path };
        using var capture = Log.Capture();

        var run = GameBoot.Start(options, null, out var code, () => throw new ContentException("levels.json: levels[3].start: is missing"));

        Assert.Null(run);
        Assert.Equal(ExitCode.BrokenContent, code);
        var line = Assert.Single(capture.Lines, l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));
        Assert.Contains("levels.json: levels[3].start: is missing", line, StringComparison.Ordinal);
        // The lock went with the failed start: the next start can take the folder.
        DataFolderLock.Acquire(_folder.Path).Dispose();
    }
}
