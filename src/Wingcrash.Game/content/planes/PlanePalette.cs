using Wingcrash.Engine.Rendering;

namespace Wingcrash.Game.Content.Planes;

/// <summary>Materials shared by every plane: the models carry their colours per vertex.</summary>
internal static class PlanePalette
{
    public static readonly Material Painted = new(Color.White) { Name = "PlanePainted" };

    public static readonly Material Trail = new(Color.White) { Name = "WingTrail", Blend = BlendMode.Transparent, Unlit = true };
}
