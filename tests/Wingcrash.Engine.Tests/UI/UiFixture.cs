using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Events;
using Wingcrash.Engine.UI.Widgets;

namespace Wingcrash.Engine.Tests.UI;

/// <summary>A headless 1280x720 world with a root canvas (1920x1080 reference) and helpers to place widgets.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost();
        World.Current = Host.World;
        Host.World.Device.ScreenWidth = width;
        Host.World.Device.ScreenHeight = height;
        Host.World.AddSystem(new EventSystem());
        Host.World.AddSystem(new TweenSystem());
        Canvas = NewCanvas("Canvas", 0);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Canvas Canvas { get; }

    public Canvas NewCanvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A box of <paramref name="size"/> canvas units centred at <paramref name="center"/> (canvas units from the bottom-left).</summary>
    public GameObject Box(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchoredBox(Vector2.Zero, size, center, new Vector2(0.5f));
        return go;
    }

    public Image ImageBox(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var image = Box(name, parent, center, size).AddComponent<Image>();
        return image;
    }

    public Button ButtonBox(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var image = ImageBox(name, parent, center, size);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>Window pixels (y down) of a canvas-unit point on the root canvas.</summary>
    public Vector2 Window(Vector2 canvasPoint)
    {
        var s = Canvas.ScaleFactor;
        return new Vector2(canvasPoint.X * s, World.Device.ScreenHeight - (canvasPoint.Y * s));
    }

    public void Click(Vector2 canvasPoint) => Host.Click(Window(canvasPoint));

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps, bool release = true)
    {
        Host.PointerPress(Window(from));
        Host.Frame();
        for (var i = 1; i <= steps; i++)
        {
            Host.PointerMove(Window(Vector2.Lerp(from, to, i / (float)steps)));
            Host.Frame();
        }
        if (!release)
            return;
        Host.PointerRelease();
        Host.Frame();
    }
}
