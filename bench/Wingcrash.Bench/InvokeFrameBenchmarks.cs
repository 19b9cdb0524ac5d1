using BenchmarkDotNet.Attributes;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;

namespace Wingcrash.Bench;

/// <summary>
/// A frame in which 10 delayed calls are due, with <see cref="Pending"/> calls waiting in all.
/// The cost should hardly grow with the waiting ones: no frame scans the whole queue.
/// </summary>
[MemoryDiagnoser]
public class InvokeFrameBenchmarks
{
    private const int Due = 10;
    private HeadlessHost host = null!;

    [Params(10, 10_000)]
    public int Pending { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var target = new GameObject("target").AddComponent<Target>();
        host.Frame();
        // Repeating every frame keeps exactly ten due in each measured frame.
        for (var i = 0; i < Due; i++)
            target.InvokeRepeating(nameof(Target.Tick), 0f, host.FrameTime);
        for (var i = Due; i < Pending; i++)
            target.Invoke(nameof(Target.Tick), 1e6f);
        host.Frames(3);
        var before = target.Ticks;
        host.Frame();
        if (target.Ticks - before != Due)
            throw new InvalidOperationException($"expected {Due} calls per frame, saw {target.Ticks - before}");
    }

    [Benchmark]
    public void FrameWithTenDue() => host.Frame();

    private sealed class Target : Behaviour
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }
}
