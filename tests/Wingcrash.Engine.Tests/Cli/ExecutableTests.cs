/*
 * Starts the built game as a separate process and checks its exit codes and printed text. Run does
 * the launching for each test: it passes the arguments, collects both output streams and fails the
 * test if the process hangs.
 */
using System.Diagnostics;

namespace Wingcrash.Engine.Tests.Cli;

/// <summary>Runs the built game the way a player or a script would.</summary>
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own directory, and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("wingcrash-cli-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        // The dotnet command line sets this variable for its child processes; otherwise dotnet is
        // looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "wingcrash.dll"));
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Both reads start before the wait. If nobody emptied the pipes, a child with much output
        // would block on a full one and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            p.Kill(entireProcessTree: true);
            // Assert.Fail throws, so the exit code below is read only after a normal exit.
            Assert.Fail("wingcrash did not exit within 60 s");
        }
        return (p.ExitCode, stdout.GetAwaiter().GetResult(), stderr.GetAwaiter().GetResult());
    }

    [Fact]
    public void Headless_run_for_two_simulated_seconds_exits_0()
    {
        var (code, _, err) = Run("--headless", "--seconds", "2", "--data-dir", dataDir);
        Assert.True(code == 0, $"exit {code}: {err}");
    }

    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("--seconds", "needs a value")]
    [InlineData("--size", "needs a value")]
    [InlineData("--fps=30", "unknown option --fps=30")]
    public void A_bad_option_exits_2_with_the_problem_and_the_usage(string option, string problem)
    {
        // The option comes last, so --seconds and --size have no value after them.
        var (code, _, err) = Run("--headless", option);
        Assert.Equal(2, code);
        Assert.Contains(problem, err, StringComparison.Ordinal);
        Assert.Contains("Usage: wingcrash", err, StringComparison.Ordinal);
        Assert.Contains("--data-dir DIR", err, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var (code, stdout, _) = Run("--help");
        Assert.Equal(0, code);
        Assert.Contains("Usage: wingcrash", stdout, StringComparison.Ordinal);
    }
}
