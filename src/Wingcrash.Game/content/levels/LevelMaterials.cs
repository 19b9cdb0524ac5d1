using Wingcrash.Engine.Rendering;

namespace Wingcrash.Game.Content.Levels;

/// <summary>Looks of the level objects only the layouts make: moving walls, training markers, guide lights.</summary>
internal static class LevelMaterials
{
    public static readonly Material Mover = new(Color.FromHex(0x7A5CE0)) { Name = "moving wall", Emission = Color.FromHex(0x1C1240) };

    public static readonly Material TrainingMarker = new(Color.FromHex(0xF5B82E)) { Name = "training marker", Emission = Color.FromHex(0x3A2A06) };

    public static readonly Material Guide = new(Color.FromHex(0x9BE8FF)) { Name = "guide light", Emission = Color.FromHex(0x6CC8FF), Unlit = true };
}
