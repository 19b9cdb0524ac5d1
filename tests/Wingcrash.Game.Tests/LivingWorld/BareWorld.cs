using Wingcrash.Engine.Hosting;

namespace Wingcrash.Game.Tests.LivingWorld;

/// <summary>An empty headless world at 1/30 s frames for one scenery component and its fixture.</summary>
internal sealed class BareWorld
{
    public HeadlessHost Host { get; } = new();

    public T Build<T>(Func<T> build) => Host.World.Build(build);

    public void Seconds(float s) => Host.Advance(s);
}
