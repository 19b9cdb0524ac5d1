using System.Net.NetworkInformation;

namespace Wingcrash.Engine.Hosting;

/// <summary>Facts about the machine that the game reads. Hosts fill them; tests set them.</summary>
public sealed class DeviceInfo
{
    public int SystemMemoryMB { get; set; } = ReadSystemMemoryMB();

    /// <summary>False when offline was forced or no network interface is up.</summary>
    public bool NetworkReachable { get; set; } = DetectNetwork();

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>The size of the monitor the window is on; 0 when the host does not know (headless).</summary>
    public int MonitorWidth { get; set; }

    public int MonitorHeight { get; set; }

    private static int ReadSystemMemoryMB() =>
        (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    private static bool DetectNetwork()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
        }
        catch (NetworkInformationException)
        {
        }
        return false;
    }
}
