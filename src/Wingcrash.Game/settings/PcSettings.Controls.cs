namespace Wingcrash.Game.Settings;

public sealed partial class PcSettings
{
    /// <summary>Off unless chosen: the mouse then steers the stick through an aim point and its wheel sets the throttle.</summary>
    public static readonly PcSetting MouseFlight = PcSetting.Switch("pc.mouseFlight", false);
}
