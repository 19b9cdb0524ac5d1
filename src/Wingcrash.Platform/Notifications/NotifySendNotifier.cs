using System.ComponentModel;
using System.Diagnostics;

namespace Wingcrash.Platform.Notifications;

/// <summary>
/// Shows notifications through the freedesktop notification service with <c>notify-send</c>, started with an
/// argument list and never a shell, and waits for its default action, which notify-send prints when clicked.
/// </summary>
public sealed class NotifySendNotifier(string program = "notify-send", string appName = "Wingcrash") : IDesktopNotifier
{
    public const string OpenAction = "open";

    public string Program { get; } = program;

    public ProcessStartInfo StartInfoFor(string title, string text)
    {
        var info = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add("--app-name=" + appName);
        info.ArgumentList.Add("--action=" + OpenAction + "=Play");
        // After "--" a title or text starting with a dash is never read as an option.
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(title);
        info.ArgumentList.Add(text);
        return info;
    }

    public async Task<NotifyOutcome> ShowAsync(string title, string text, CancellationToken cancellation)
    {
        Process? process;
        try
        {
            process = Process.Start(StartInfoFor(title, text));
        }
        catch (Win32Exception)
        {
            return NotifyOutcome.Unavailable;
        }
        if (process is null)
            return NotifyOutcome.Unavailable;
        using (process)
        {
            try
            {
                var output = await process.StandardOutput.ReadToEndAsync(cancellation).ConfigureAwait(false);
                await process.WaitForExitAsync(cancellation).ConfigureAwait(false);
                if (process.ExitCode != 0)
                    return NotifyOutcome.Unavailable;
                return output.Trim() == OpenAction ? NotifyOutcome.Clicked : NotifyOutcome.Shown;
            }
            catch (OperationCanceledException)
            {
                // Waited long enough for a click; the notification stays with the desktop.
                process.Kill();
                return NotifyOutcome.Shown;
            }
        }
    }
}
