/*
 * Checks how input injected into a HeadlessHost appears frame by frame. Each frame is written as
 * three marks, D for down, H for held and U for up, with a dash where the state is false, so a
 * whole press reads as a short list.
 */
using System.Numerics;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Input;

namespace Wingcrash.Engine.Tests.Hosting;

public sealed class InjectedInputTests
{
    [Fact]
    public void Key_edges_last_exactly_one_frame()
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        var seen = new List<string>();
        void Frame()
        {
            host.Frame();
            seen.Add($"{(input.GetKeyDown(Key.Space) ? "D" : "-")}{(input.GetKey(Key.Space) ? "H" : "-")}{(input.GetKeyUp(Key.Space) ? "U" : "-")}");
        }

        host.KeyPress(Key.Space);
        Frame();
        // No new input comes before this frame, so the key stays held but its down edge is gone.
        Frame();
        host.KeyRelease(Key.Space);
        Frame();
        Frame();

        Assert.Equal(["DH-", "-H-", "--U", "---"], seen);
    }

    [Fact]
    public void A_click_presses_for_one_frame_and_releases_on_the_next()
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        var seen = new List<string>();
        // Click runs the frames itself, so the states are sampled from FrameEnded; the two entries
        // show that it takes two frames.
        host.World.FrameEnded += () => seen.Add($"{(input.PointerDown ? "D" : "-")}{(input.PointerHeld ? "H" : "-")}{(input.PointerUp ? "U" : "-")}");

        host.Click(new Vector2(100, 50));

        Assert.Equal(["DH-", "--U"], seen);
        Assert.Equal(new Vector2(100, 50), input.PointerPosition);
    }
}
