using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Wingcrash.Tests.Support;

/// <summary>
/// The built game running as a child process, the way a player, a launcher or a script starts it.
/// Output lines are collected as they come, so a test can wait for one while the game runs on.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = [];
    private readonly StringBuilder _out = new();
    private readonly StringBuilder _err = new();

    private GameProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Collect(e.Data, _out);
        _process.ErrorDataReceived += (_, e) => Collect(e.Data, _err);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    /// <summary>
    /// Starts the game with <paramref name="args"/>. With <paramref name="shellRedirect"/> (e.g. <c>"&gt;&amp;-"</c>)
    /// it is started through /bin/sh with that redirection of its own streams, and its output is not collected.
    /// </summary>
    public static GameProcess Start(IEnumerable<string> args, string? shellRedirect = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "wingcrash.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo(shellRedirect is null ? dotnet : "/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (shellRedirect is not null)
        {
            // The arguments reach the game as "$@", never as shell text.
            info.ArgumentList.Add("-c");
            info.ArgumentList.Add($"exec \"$0\" \"$@\" {shellRedirect}");
            info.ArgumentList.Add(dotnet);
        }
        info.ArgumentList.Add(dll);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            info.Environment[name] = value;
        foreach (var a in args)
            info.ArgumentList.Add(a);
        return new GameProcess(Process.Start(info)!);
    }

    /// <summary>Runs the game to its end (with extra environment, if given) and returns its exit code and output.</summary>
    public static (int Code, string Out, string Err) Run(IReadOnlyDictionary<string, string>? env, params string[] args)
    {
        using var game = Start(args, environment: env);
        var code = game.WaitForExit();
        return (code, game.Out, game.Err);
    }

    public string Out
    {
        get
        {
            lock (_out)
                return _out.ToString();
        }
    }

    public string Err
    {
        get
        {
            lock (_err)
                return _err.ToString();
        }
    }

    /// <summary>Waits for a stdout or stderr line containing <paramref name="text"/>; fails the test after a minute.</summary>
    public void WaitForLine(string text)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            if (_lines.TryTake(out var line, TimeSpan.FromMilliseconds(200)) && line.Contains(text, StringComparison.Ordinal))
                return;
            if (_process.HasExited && _lines.Count == 0)
                break;
        }
        Assert.Fail($"the game never said '{text}'; out: {Out} err: {Err}");
    }

    /// <summary>Sends a signal by name ("TERM", "KILL") through kill(1), as a desktop session or a user would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", [$"-{name}", Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"wingcrash did not exit within {Patience.TotalSeconds} s; out: {Out} err: {Err}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
        _lines.Dispose();
    }

    private void Collect(string? line, StringBuilder into)
    {
        if (line is null)
            return;
        lock (into)
            into.AppendLine(line);
        if (!_lines.IsAddingCompleted)
            _lines.Add(line);
    }
}
