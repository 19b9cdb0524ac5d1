using Wingcrash.Engine.CameraRig;

namespace Wingcrash.Game.Settings;

public sealed partial class PcSettings
{
    /// <summary>The flight cameras' vertical field of view in degrees; 60 is the view the game was framed for.</summary>
    public static readonly PcSetting FieldOfView = new("pc.fov", false, DefaultFieldOfView, 50f, 55f, 60f, 65f, 70f, 75f, 80f, 85f, 90f);

    // On unless a player who feels queasy turns it off.
    public static readonly PcSetting CameraShake = PcSetting.Switch("pc.cameraShake", true);

    public static readonly PcSetting ImpactReplay = PcSetting.Switch("pc.impactReplay", true);

    public const float DefaultFieldOfView = 60f;

    private void ApplyCamera(PcSetting setting)
    {
        // The flight cameras read the field of view every frame; a shake under way stops at once when turned off.
        if (setting == CameraShake && CameraBrain.Main is { } brain)
            brain.Shake.Enabled = IsOn(CameraShake);
    }
}
