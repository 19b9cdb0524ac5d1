using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Rendering;

/// <summary>The current world's <see cref="RenderEnvironment"/> for game code.</summary>
public static class RenderSettings
{
    public static RenderEnvironment Environment => RenderWorld.Of(World.Current).Environment;
}
