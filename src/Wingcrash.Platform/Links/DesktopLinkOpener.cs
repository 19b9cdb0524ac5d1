using System.ComponentModel;
using System.Diagnostics;

namespace Wingcrash.Platform.Links;

/// <summary>
/// Opens checked web addresses with the desktop's opener program (xdg-open), started directly with
/// the address as its single argument, so no shell ever reads it.
/// </summary>
public sealed class DesktopLinkOpener(string program = "xdg-open") : ILinkOpener
{
    public string Program { get; } = program;

    public bool Open(string link, out string problem)
    {
        if (!WebLink.TryParse(link, out var uri, out problem))
            return false;
        try
        {
            using var process = Process.Start(StartInfoFor(uri));
            if (process is null)
            {
                problem = $"{Program} did not start";
                return false;
            }
            return true;
        }
        catch (Win32Exception e)
        {
            problem = $"{Program} could not be started: {e.Message}";
            return false;
        }
        catch (InvalidOperationException e)
        {
            problem = $"{Program} could not be started: {e.Message}";
            return false;
        }
    }

    /// <summary>How the opener is started for <paramref name="uri"/>: no shell, one argument.</summary>
    public ProcessStartInfo StartInfoFor(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        var info = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = false,
        };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }
}
