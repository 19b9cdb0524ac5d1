using Wingcrash.Engine.Hosting;

namespace Wingcrash.Engine.Tests.Support;

public static class Hosts
{
    /// <summary>One frame per fixed step (0.02 s), so every frame runs exactly one FixedUpdate.</summary>
    public static HeadlessHost OneFixedStepPerFrame() => new(frameTime: 0.02f);

    /// <summary>Frames of 1/32 s: binary-exact, so timing boundaries can be asserted to the frame.</summary>
    public static HeadlessHost ExactFrames() => new(frameTime: 1f / 32f);
}
