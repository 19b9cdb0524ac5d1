/*
 * Builds one headless world full of updating objects, then measures single frames of it, with
 * state carrying over from call to call.
 */
using BenchmarkDotNet.Attributes;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Bench;

/// <summary>One frame of a world of 2,000 objects, each with a behaviour that has an Update.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params(2000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < Objects; i++)
            new GameObject($"o{i}").AddComponent<Spinner>();
        // These frames run unmeasured, keeping first-frame work out of the result.
        host.Frames(3);
    }

    [Benchmark]
    public void Frame() => host.Frame();

    private sealed class Spinner : Behaviour
    {
        private float angle;

        /// <summary>
        /// Scaled by frame time: a 0.02 s frame adds 1.8, and the sum never wraps.
        /// </summary>
        protected internal override void Update() => angle += 90f * Time.DeltaTime;
    }
}
