using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.UI;

/// <summary>
/// Rectangle layout of a UI object, beside its <see cref="Transform"/>: anchors and pivot as fractions
/// of the parent rectangle, a size difference to the anchored area, and the pivot's offset from the
/// anchors. UI space is y up; a root canvas maps it to screen pixels (origin bottom-left), so a UI
/// object's world position is its pivot in screen pixels. The rectangle keeps the transform's local
/// position in step: moving the transform (a tween, a parent change keeping the world position)
/// moves the anchored position; a parent resize re-places it from the anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);
    private Vector2 anchoredPosition;
    private Transform? appliedParent;
    private Vector2 appliedLocal;
    private Vector2 appliedReference;
    private bool applied;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { SyncChain(); anchorMin = value; Place(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { SyncChain(); anchorMax = value; Place(); }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { SyncChain(); pivot = value; Place(); }
    }

    /// <summary>Size minus the anchored area's size; the size itself when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { SyncChain(); sizeDelta = value; Place(); }
    }

    /// <summary>The pivot's offset from the anchor reference point, in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get { SyncChain(); return anchoredPosition; }
        set { SyncChain(); anchoredPosition = value; Place(); }
    }

    /// <summary>Anchors and size in one call: a fixed-size box anchored at one point.</summary>
    public void SetAnchoredBox(Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivotPoint = null)
    {
        Sync();
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        sizeDelta = size;
        anchoredPosition = position;
        Place();
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        SyncChain();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f);
        sizeDelta = new Vector2(-2f * inset);
        anchoredPosition = Vector2.Zero;
        Place();
    }

    /// <summary>Current size in own units (the parent's anchored span plus <see cref="SizeDelta"/>).</summary>
    public Vector2 Size => SizeFor(ParentSize());

    /// <summary>The rectangle in own local units, relative to the pivot.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>Bounding box of the rectangle in screen pixels (y up, origin bottom-left).</summary>
    public RectF ScreenRect
    {
        get
        {
            EnsureChain();
            return ScreenRectOfSynced();
        }
    }

    /// <summary>The pivot in screen pixels (y up).</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            EnsureChain();
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The rectangle's centre in window pixels (y down), where a click on it lands.</summary>
    public Vector2 WindowCenter(int screenHeight)
    {
        var c = ScreenRect.Center;
        return new Vector2(c.X, screenHeight - c.Y);
    }

    internal RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    private Vector2 SizeFor(Vector2 parentSize) => (parentSize * (anchorMax - anchorMin)) + sizeDelta;

    private Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    private Vector2 Reference()
    {
        var parent = ParentRect;
        if (parent is null)
            return Vector2.Zero;
        var ps = parent.Size;
        var anchorPoint = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return (-ps * parent.pivot) + (ps * anchorPoint);
    }

    /// <summary>Brings this rectangle (and every parent) in step before reading world geometry.</summary>
    internal void EnsureChain()
    {
        ParentRect?.EnsureChain();
        Sync();
    }

    private void SyncChain()
    {
        ParentRect?.EnsureChain();
        Sync();
    }

    /// <summary>Reconciles the anchored position with the transform; parents must already be in step.</summary>
    internal void Sync()
    {
        if (DrivingCanvas() is { } canvas)
        {
            canvas.Refresh();
            return;
        }
        var local = Transform.LocalPosition;
        var local2 = new Vector2(local.X, local.Y);
        var parent = Transform.Parent;
        if (!applied)
        {
            // A fresh rectangle adopts a position the transform already had.
            applied = true;
            appliedParent = parent;
            var reference = Reference();
            if (local2 != Vector2.Zero)
                anchoredPosition = local2 - reference;
            Write(reference);
            return;
        }
        if (local2 != appliedLocal)
        {
            // Someone moved the transform (a tween, a reparent keeping the world position).
            appliedParent = parent;
            appliedReference = Reference();
            anchoredPosition = local2 - appliedReference;
            appliedLocal = local2;
            return;
        }
        var r = Reference();
        if (parent != appliedParent || r != appliedReference)
        {
            appliedParent = parent;
            Write(r);
        }
    }

    internal RectF ScreenRectOfSynced()
    {
        var size = Size;
        var m = Transform.LocalToWorldMatrix;
        var x0 = -size.X * pivot.X;
        var y0 = -size.Y * pivot.Y;
        var a = Vector3.Transform(new Vector3(x0, y0, 0f), m);
        var b = Vector3.Transform(new Vector3(x0 + size.X, y0 + size.Y, 0f), m);
        var c = Vector3.Transform(new Vector3(x0, y0 + size.Y, 0f), m);
        var d = Vector3.Transform(new Vector3(x0 + size.X, y0, 0f), m);
        var min = Vector2.Min(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Min(new Vector2(c.X, c.Y), new Vector2(d.X, d.Y)));
        var max = Vector2.Max(Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(c.X, c.Y), new Vector2(d.X, d.Y)));
        return RectF.FromMinMax(min, max);
    }

    private void Place()
    {
        if (DrivingCanvas() is not null)
            return;
        applied = true;
        appliedParent = Transform.Parent;
        Write(Reference());
    }

    private void Write(Vector2 reference)
    {
        appliedReference = reference;
        var target = anchoredPosition + reference;
        appliedLocal = target;
        var local = Transform.LocalPosition;
        if (local.X != target.X || local.Y != target.Y)
            Transform.LocalPosition = new Vector3(target, local.Z);
    }

    /// <summary>A root canvas on the same object owns this rectangle's size and placement.</summary>
    private Canvas? DrivingCanvas()
    {
        foreach (var c in GameObject.Components)
            if (c is Canvas canvas)
                return canvas.IsRoot ? canvas : null;
        return null;
    }

    /// <summary>Used by the canvas that drives this rectangle.</summary>
    internal void SetDriven(Vector2 size)
    {
        anchorMin = anchorMax = pivot = new Vector2(0.5f);
        sizeDelta = size;
        anchoredPosition = Vector2.Zero;
    }
}
