/*
 * Checks that frames allocate no managed memory once things have settled, using a hundred
 * behaviours that each have frame hooks, a repeating call and an endless coroutine, whose own
 * bodies allocate nothing per frame.
 */
using System.Collections;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Engine.Tests.Core;

public sealed class FrameAllocationTests
{
    private sealed class Busy : Behaviour
    {
        public float Total { get; private set; }

        protected internal override void FixedUpdate() => Total += Time.DeltaTime;

        protected internal override void Update() => Total += Time.DeltaTime;

        protected internal override void LateUpdate() => Total += 1f;

        public void Tick() => Total += 1f;

        public IEnumerator EveryFrame()
        {
            while (true)
                yield return null;
        }
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var host = new HeadlessHost();
        for (var i = 0; i < 100; i++)
        {
            var b = new GameObject("busy").AddComponent<Busy>();
            b.InvokeRepeating(nameof(Busy.Tick), 0f, 0.1f);
            b.StartCoroutine(b.EveryFrame());
        }
        // Warm-up frames take the one-off costs, such as starting the behaviours, before the first
        // reading; without them those allocations would be counted.
        host.Frames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
