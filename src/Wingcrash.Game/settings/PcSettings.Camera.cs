namespace Wingcrash.Game.Settings;

public sealed partial class PcSettings
{
    /// <summary>The flight cameras' vertical field of view in degrees; 60 is the view the game was framed for.</summary>
    public static readonly PcSetting FieldOfView = new("pc.fov", false, DefaultFieldOfView, 50f, 55f, 60f, 65f, 70f, 75f, 80f, 85f, 90f);

    // On unless a player who feels queasy turns it off.
    public static readonly PcSetting CameraShake = PcSetting.Switch("pc.cameraShake", true);

    public static readonly PcSetting ImpactReplay = PcSetting.Switch("pc.impactReplay", true);

    public const float DefaultFieldOfView = 60f;
}
