using System.Diagnostics;

namespace Wingcrash.Tests.Support;

/// <summary>
/// A small memory-backed file system mounted for one test: a disk that fills up after a few pages, or that can be
/// made read-only. Needs root (or the right to mount); <see cref="TmpfsFactAttribute"/> skips the test otherwise.
/// </summary>
public sealed class Tmpfs : IDisposable
{
    public Tmpfs(int kilobytes = 64)
    {
        Path = Directory.CreateTempSubdirectory("wingcrash-tmpfs-").FullName;
        try
        {
            Sh("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path);
        }
        catch
        {
            Directory.Delete(Path);
            throw;
        }
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Fills every free byte with a filler file, as a full disk would be. Calling it again tops the filler up with
    /// whatever a running game freed meanwhile (a temp file it removed).
    /// </summary>
    public void Fill()
    {
        // dd stops with "No space left on device" and a non-zero code: that is the point.
        Sh(ok: false, "dd", "if=/dev/zero", $"of={File("filler")}", "bs=1k", "oflag=append", "conv=notrunc");
        Assert.Equal(0, new DriveInfo(Path).AvailableFreeSpace);
    }

    public void Free() => System.IO.File.Delete(File("filler"));

    public void MakeReadOnly() => Sh("mount", "-o", "remount,ro", Path);

    public void Dispose()
    {
        Sh(ok: false, "umount", "-l", Path);
        Directory.Delete(Path);
    }

    /// <summary>Why tmpfs tests cannot run here, or null when they can.</summary>
    public static string? Unavailable { get; } = Probe();

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
            return "needs Linux tmpfs";
        try
        {
            using var probe = new Tmpfs(16);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"cannot mount a tmpfs here ({e.Message}); run the tests as root to get the disk-full and read-only cases";
        }
    }

    private static void Sh(params string[] command) => Sh(true, command);

    private static void Sh(bool ok, params string[] command)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in command.Skip(1))
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (ok && p.ExitCode != 0)
            throw new InvalidOperationException($"{string.Join(' ', command)}: {err.Trim()}");
    }
}

/// <summary>A test that mounts a <see cref="Tmpfs"/>; skipped, saying why, where mounting is not allowed.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TmpfsFactAttribute : FactAttribute
{
    public TmpfsFactAttribute()
    {
        if (Tmpfs.Unavailable is { } reason)
            Skip = reason;
    }
}

/// <summary>A theory whose rows mount a <see cref="Tmpfs"/>; skipped, saying why, where mounting is not allowed.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TmpfsTheoryAttribute : TheoryAttribute
{
    public TmpfsTheoryAttribute()
    {
        if (Tmpfs.Unavailable is { } reason)
            Skip = reason;
    }
}
