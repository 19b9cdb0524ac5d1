using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Game.Settings;

/// <summary>What the picture costs: how far it reaches, the scenery's detail, the effects' particles and the traffic.</summary>
public sealed partial class PcSettings
{
    public static PcSetting DrawDistance => Graphics.DrawDistance;

    public static PcSetting Detail => Graphics.Detail;

    public static PcSetting Particles => Graphics.Particles;

    public static PcSetting Traffic => Graphics.Traffic;

    /// <summary>The share of each world's traffic that drives, from none to all.</summary>
    public float TrafficShare => this[Traffic] / 3f;

    private void ApplyGraphics(PcSetting setting)
    {
        var quality = RenderWorld.Of(World.Current).Quality;
        if (setting == DrawDistance)
            quality.DrawDistance = this[DrawDistance];
        else if (setting == Detail)
            quality.Detail = Graphics.DetailScale[(int)this[Detail]];
        else if (setting == Particles)
            quality.Particles = Graphics.ParticleShare[(int)this[Particles]];
        else if (setting == Traffic)
            Scenery.TrafficShare.Apply(World.Current, TrafficShare);
    }

    // A class of its own, so these exist before the list of all settings is made, whatever order the files are read in.
    private static class Graphics
    {
        private static readonly string[] Levels = ["LOW", "MEDIUM", "HIGH"];

        // Detail: small props drawn out to half, three quarters or all of their reach (and moving objects cut off sooner).
        public static readonly float[] DetailScale = [0.5f, 0.75f, 1f];

        public static readonly float[] ParticleShare = [0.35f, 0.65f, 1f];

        public static readonly PcSetting DrawDistance = new("pc.drawDistance", true, 1f, 0.6f, 0.8f, 1f, 1.25f)
        {
            Words = v => v switch { < 0.7f => "SHORT", < 0.9f => "MEDIUM", < 1.1f => "FAR", _ => "VERY FAR" },
        };

        public static readonly PcSetting Detail = new("pc.sceneryDetail", false, 2f, 0f, 1f, 2f) { Words = v => Levels[(int)v] };

        public static readonly PcSetting Particles = new("pc.particles", false, 2f, 0f, 1f, 2f) { Words = v => Levels[(int)v] };

        public static readonly PcSetting Traffic = new("pc.traffic", false, 3f, 0f, 1f, 2f, 3f)
        {
            Words = v => (int)v switch { 0 => "OFF", 1 => "LIGHT", 2 => "BUSY", _ => "FULL" },
        };
    }
}
