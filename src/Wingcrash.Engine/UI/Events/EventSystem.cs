using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Indicators;
using Wingcrash.Engine.UI.Widgets;

namespace Wingcrash.Engine.UI.Events;

/// <summary>
/// The UI's pointer and registry hub of one world. At each frame's start it reads the primary pointer
/// and sends the topmost raycast target (and its parents' handlers) down, up, click, drag and
/// hover events. Topmost means: the highest canvas (overlay over camera canvases, then sort order,
/// then the later enabled), and within a canvas the later sibling over the earlier, a child over its
/// parent. Inactive objects, disabled graphics, canvas groups that do not block raycasts and points
/// outside a <see cref="RectMask"/> are passed through. A drag stays with the object it began on.
/// </summary>
public sealed partial class EventSystem : WorldSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly List<OffscreenTarget> offscreenTargets = [];
    private int registrations;

    /// <summary>The world's event system, added on first use. Hosts add it up front so it never joins mid-frame.</summary>
    public static EventSystem For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<EventSystem>() ?? world.AddSystem(new EventSystem());
    }

    /// <summary>Distance in pixels the pointer must travel before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 6f;

    /// <summary>Root canvases, bottom first (the order they draw in).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public IReadOnlyList<OffscreenTarget> OffscreenTargets => offscreenTargets;

    public PointerEventData Pointer { get; } = new();

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas))
            return;
        canvas.registration = ++registrations;
        canvases.Add(canvas);
        SortCanvases();
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(OffscreenTarget target)
    {
        if (!offscreenTargets.Contains(target))
            offscreenTargets.Add(target);
    }

    internal void Unregister(OffscreenTarget target) => offscreenTargets.Remove(target);

    /// <summary>Re-sorts after a canvas changed its sort order or mode; cheap, allocation-free.</summary>
    public void SortCanvases()
    {
        // Insertion sort: stable, no allocation, and the list is nearly sorted.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(canvases[j], c) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var mode = Rank(a).CompareTo(Rank(b));
        if (mode != 0)
            return mode;
        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.registration.CompareTo(b.registration);
    }

    private static int Rank(Canvas c) => c.RenderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;

    /// <summary>The topmost raycast target at a screen point (pixels, y up), or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        SortCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled)
                continue;
            canvas.Refresh();
            var hit = Hit(canvas.Transform, screenPoint);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    private static GameObject? Hit(Transform t, Vector2 p)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf)
            return null;
        RectTransform? rect = null;
        Graphic? graphic = null;
        var masked = false;
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case CanvasGroup { BlocksRaycasts: false }:
                    return null;
                case RectTransform r:
                    rect = r;
                    break;
                case RectMask:
                    masked = true;
                    break;
                case Graphic { RaycastTarget: true, Enabled: true } g:
                    graphic ??= g;
                    break;
            }
        }
        rect?.Sync();
        if (masked && rect is not null && !rect.ScreenRectOfSynced().Contains(p))
            return null;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = Hit(t.GetChild(i), p);
            if (hit is not null)
                return hit;
        }
        return graphic is not null && rect is not null && rect.ScreenRectOfSynced().Contains(p) ? go : null;
    }
}
