/*
 * Checks the log's two process-wide outputs, the file and the console. Both are shared by the
 * whole test host, so the class joins the collection that runs alone, and each test that changes a
 * console setting puts it back in a finally block. The file tests open the log in a fresh folder,
 * write through Log, and read the result from disk.
 */
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Tests.Storage;

namespace Wingcrash.Engine.Tests.Diagnostics;

[Collection(LogGlobalsCollection.Name)]
public sealed class LogOutputTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose()
    {
        // The file is closed before its folder is disposed. After a test that closed it already,
        // this is a second close.
        Log.CloseFile();
        _folder.Dispose();
    }

    [Fact]
    public void Lines_are_appended_to_the_log_file_while_it_is_open()
    {
        var path = _folder.File(Log.FileName);
        File.WriteAllText(path, "earlier run\n");

        Log.OpenFile(_folder.Path);
        Log.Info("hello");
        Log.Error("broken");
        // Reading before CloseFile requires each line to be on disk, and the file readable, while
        // the log still holds it open.
        var whileOpen = File.ReadAllLines(path);
        Log.CloseFile();
        Log.Info("not in the file");

        var lines = File.ReadAllLines(path);
        Assert.Equal(whileOpen, lines);
        Assert.Equal(3, lines.Length);
        Assert.Equal("earlier run", lines[0]);
        Assert.EndsWith(" hello", lines[1], StringComparison.Ordinal);
        Assert.EndsWith(" ERROR: broken", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_from_many_threads_reach_the_file_whole()
    {
        Log.OpenFile(_folder.Path);
        var console = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            Parallel.For(0, 2000, i => Log.Info($"line {i} end"));
        }
        finally
        {
            Log.ConsoleEnabled = console;
        }

        Log.CloseFile();

        var numbers = File.ReadAllLines(_folder.File(Log.FileName))
            .Select(l => l.Split(' '))
            .Select(parts =>
            {
                Assert.Equal(4, parts.Length);
                Assert.Equal("end", parts[3]);
                return int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
            });
        // Threads finish in no fixed order, so the numbers are sorted; equality with 0 to 1999
        // then rules out lost and doubled lines.
        Assert.Equal(Enumerable.Range(0, 2000), numbers.Order());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Console_output_follows_ConsoleEnabled(bool enabled)
    {
        var original = Console.Out;
        var console = Log.ConsoleEnabled;
        using var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            Log.ConsoleEnabled = enabled;
            Log.Error("to the console");
        }
        finally
        {
            Log.ConsoleEnabled = console;
            Console.SetOut(original);
        }

        Assert.Equal(enabled, output.ToString().Contains(" ERROR: to the console", StringComparison.Ordinal));
    }
}
