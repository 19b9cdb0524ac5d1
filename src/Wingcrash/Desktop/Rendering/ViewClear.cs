using Wingcrash.Engine.Rendering.Cameras;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Desktop.Rendering;

/// <summary>What a view paints first and which layers it draws.</summary>
internal readonly record struct ViewClear(CameraClearMode Mode, EngineColor Solid, EngineColor SkyTop, EngineColor Horizon, EngineColor Ground, int CullingMask)
{
    public static ViewClear Of(Camera c) => new(c.ClearMode, c.ClearColor, c.SkyTopColor, c.SkyHorizonColor, c.SkyGroundColor, c.CullingMask);
}
