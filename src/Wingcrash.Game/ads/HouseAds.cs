using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Game.Content;
using Wingcrash.Platform.Ads;

namespace Wingcrash.Game.Ads;

/// <summary>Wires the local house-ad network into a world: its frame clock, its screen and its settings.</summary>
public static class HouseAds
{
    private static readonly TimeSpan SettleTimeout = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// The network of a desktop run. Its settings are the bundled ones unless the data folder holds an
    /// <see cref="AdsData.NetworkOverrideFile"/>; a broken override is named in the log and ignored.
    /// </summary>
    public static LocalAdNetwork Create(World world, string? dataDir)
    {
        ArgumentNullException.ThrowIfNull(world);
        var data = AdsData.Default;
        var clock = world.GetSystem<FrameAdClock>() ?? world.AddSystem(new FrameAdClock());
        var network = new LocalAdNetwork(ReadSettings(data, dataDir), clock, new HouseAdScreen(world, data.Texts), () => world.Device.NetworkReachable);
        network.Note += Log.Info;
        // Notices due at a frame reach the game's queue before the next one, so a headless run (much
        // faster than real time) meets its ads at the same moments as a player does.
        clock.Settle = () => network.WaitUntilIdle(SettleTimeout);
        return network;
    }

    private static LocalAdNetworkSettings ReadSettings(AdsData data, string? dataDir)
    {
        if (dataDir is null)
            return data.HouseNetwork;
        var path = Path.Combine(dataDir, AdsData.NetworkOverrideFile);
        if (!File.Exists(path))
            return data.HouseNetwork;
        try
        {
            var settings = AdsData.ReadNetwork(DataNode.Parse(AdsData.NetworkOverrideFile, File.ReadAllText(path)));
            Log.Info($"House ads: settings from {AdsData.NetworkOverrideFile}");
            return settings;
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{e.Message} (house ads keep their bundled settings)");
            return data.HouseNetwork;
        }
    }
}
