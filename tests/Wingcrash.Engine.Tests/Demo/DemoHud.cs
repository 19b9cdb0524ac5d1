using System.Numerics;
using Wingcrash.Demo;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.UI;

namespace Wingcrash.Engine.Tests.Demo;

/// <summary>The demo scene on a headless host at 1280x720, with pointer helpers that aim at HUD elements by name.</summary>
internal sealed class DemoHud
{
    public const int Width = 1280;
    public const int Height = 720;

    public DemoHud()
    {
        var world = new World();
        world.Device.ScreenWidth = Width;
        world.Device.ScreenHeight = Height;
        DemoScene.Register(world);
        Host = new HeadlessHost(world);
        world.Scenes.LoadImmediately(0);
        Host.Frames(2);
        Pilot = world.FindObjectOfType<DemoPilot>()!;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public DemoPilot Pilot { get; }

    public T Get<T>(string name) where T : Component => World.Find(name)!.GetComponent<T>()!;

    /// <summary>The window pixel (y down) at the centre of a named element, moved by <paramref name="offset"/> window pixels.</summary>
    public Vector2 At(string name, Vector2 offset = default) => Get<RectTransform>(name).WindowCenter(Height) + offset;

    /// <summary>Presses at <paramref name="from"/>, glides to <paramref name="to"/> over a few frames and keeps holding.</summary>
    public void DragAndHold(Vector2 from, Vector2 to, int frames = 6)
    {
        Host.PointerPress(from);
        Host.Frame();
        for (var i = 1; i <= frames; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Host.Frame();
        }
    }

    public void Release()
    {
        Host.PointerRelease();
        Host.Frame();
    }

    public void Click(string name) => Host.Click(At(name));
}
