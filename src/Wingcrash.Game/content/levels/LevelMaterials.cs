using Wingcrash.Engine.Rendering;

namespace Wingcrash.Game.Content.Levels;

/// <summary>The looks of level objects: glowing rings and zones, clearly marked targets, bright balloons.</summary>
internal static class LevelMaterials
{
    public static readonly Material Ring = new(Color.FromHex(0xFFC93C)) { Name = "checkpoint ring", Emission = Color.FromHex(0xFFB000), FlatShading = false };

    public static readonly Material GoalZone = new(Color.FromHex(0x4CFF8A).WithAlpha(0.28f)) { Name = "goal zone", Emission = Color.FromHex(0x1E9E4A), Blend = BlendMode.Transparent, Unlit = true };

    public static readonly Material FinishZone = new(Color.FromHex(0x3FA9F5).WithAlpha(0.35f)) { Name = "finish zone", Emission = Color.FromHex(0x1E6FB0), Blend = BlendMode.Transparent, Unlit = true };

    public static readonly Material Target = new(Color.FromHex(0xE8463A)) { Name = "target", Emission = Color.FromHex(0x3A0A06) };

    public static readonly Material TargetTrim = new(Color.FromHex(0xF5F1E6)) { Name = "target trim" };

    public static readonly Material Hurdle = new(Color.FromHex(0xF5B82E)) { Name = "hurdle" };

    public static readonly Material Mover = new(Color.FromHex(0x7A5CE0)) { Name = "moving wall", Emission = Color.FromHex(0x1C1240) };

    public static readonly Material Wire = new(Color.FromHex(0xFF3B3B).WithAlpha(0.4f)) { Name = "tripwire", Emission = Color.FromHex(0x801010), Blend = BlendMode.Transparent, Unlit = true };

    public static readonly Material Guide = new(Color.FromHex(0x9BE8FF)) { Name = "guide light", Emission = Color.FromHex(0x6CC8FF), Unlit = true };

    public static readonly Material[] Balloon =
    [
        new(Color.FromHex(0xE23B3B)) { Name = "balloon red", FlatShading = false },
        new(Color.FromHex(0x2F80ED)) { Name = "balloon blue", FlatShading = false },
        new(Color.FromHex(0xF2C94C)) { Name = "balloon yellow", FlatShading = false },
    ];

    public static readonly Material Basket = new(Color.FromHex(0x8A5A2B)) { Name = "basket" };
}
