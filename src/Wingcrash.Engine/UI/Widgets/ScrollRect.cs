/*
 * Scrolls a content rectangle behind a viewport by changing its AnchoredPosition. Drags and the
 * glide in Update both go through MoveContent, which limits the step with Allowed and returns the
 * move really made; drag speed is derived from that, so pushing against an end builds up none.
 * Setting a normalized position moves the content directly. Both routes measure with
 * ContentBounds, in the viewport's local units, and raise OnValueChanged only when there is a move
 * to make. The velocity field links the phases: OnDrag feeds it, OnEndDrag keeps or clears it, and
 * Update spends it.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Engine.UI.Widgets;

/// <summary>
/// A scroll view: drags move <see cref="Content"/> inside <see cref="Viewport"/> (which clips it),
/// kept within the content's ends. Normalized positions run 0..1: horizontally 0 shows the left
/// end, vertically 0 shows the bottom. With <see cref="Inertia"/> a flick keeps gliding.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float StopSpeed = 1f;
    private RectTransform? viewport;
    private Vector2 velocity;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The clipping window; defaults to this object's rectangle.</summary>
    public RectTransform Viewport
    {
        // A viewport that is unset or no longer alive is replaced by this object's own
        // RectTransform, added if there is none, and cached.
        get => viewport.IsAlive() ? viewport : viewport = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        set
        {
            viewport = value;
            EnsureMask();
        }
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity => velocity;

    /// <summary>Raised with the normalized position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);

    public void StopMovement() => velocity = Vector2.Zero;

    protected internal override void Awake() => EnsureMask();

    protected internal override void OnDisable()
    {
        // Update does nothing while this is set, so a drag cut off by disabling must not leave it
        // true.
        dragging = false;
        velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Content is null)
            return;
        // Dividing by the viewport's world scale turns pointer movement into viewport units: a
        // delta of 10 at scale 2 moves the content 5. A zero scale gives no move instead of a
        // division by zero.
        var scale = Viewport.Transform.LossyScale;
        var delta = new Vector2(
            Horizontal && scale.X != 0f ? eventData.Delta.X / scale.X : 0f,
            Vertical && scale.Y != 0f ? eventData.Delta.Y / scale.Y : 0f);
        var moved = MoveContent(delta);
        var dt = GameObject.World.Time.UnscaledDeltaTime;
        // Averaging with the previous speed smooths uneven pointer steps: from rest, 10 units in
        // 0.02 s (500 per second) gives 250. With dt at 0 the old speed stays.
        if (dt > 0f)
            velocity = Vector2.Lerp(velocity, moved / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        dragging = false;
        if (!Inertia)
            velocity = Vector2.Zero;
    }

    protected internal override void Update()
    {
        if (dragging || velocity == Vector2.Zero || Content is null)
            return;
        var dt = GameObject.World.Time.UnscaledDeltaTime;
        var moved = MoveContent(velocity * dt);
        // Raising the rate to the power dt makes the slowdown independent of frame rate: two
        // half-second frames leave the same fraction as one whole second.
        velocity *= MathF.Pow(DecelerationRate, dt);
        // A glide that hits an end stops on that axis.
        if (MathF.Abs(moved.X) < 1e-4f)
            velocity.X = 0f;
        if (MathF.Abs(moved.Y) < 1e-4f)
            velocity.Y = 0f;
        // The decay only approaches zero, so a slow glide has to be ended outright.
        if (velocity.Length() < StopSpeed)
            velocity = Vector2.Zero;
    }

    /// <summary>Moves the content by <paramref name="delta"/> viewport units, kept within its ends; returns the move made.</summary>
    private Vector2 MoveContent(Vector2 delta)
    {
        var content = Content!;
        var (min, max) = ContentBounds();
        var view = Viewport.Rect;
        var allowed = new Vector2(
            Allowed(delta.X, min.X, max.X, view.X, view.X + view.Width),
            Allowed(delta.Y, min.Y, max.Y, view.Y, view.Y + view.Height));
        if (allowed == Vector2.Zero)
            return allowed;
        content.AnchoredPosition += allowed;
        OnValueChanged.Invoke(NormalizedPosition);
        return allowed;
    }

    // Keeps the content covering the viewport: its near edge never comes inside, nor its far edge.
    private static float Allowed(float delta, float contentMin, float contentMax, float viewMin, float viewMax)
    {
        if (delta == 0f)
            return 0f;
        var hidden = (contentMax - contentMin) - (viewMax - viewMin);
        if (hidden <= 0f)
            return 0f;
        // The furthest moves in the negative and positive direction. Content 0..300 in a view
        // 0..100 gives -200 and 0, so a delta of -250 becomes -200.
        var low = viewMax - contentMax;
        var high = viewMin - contentMin;
        // Including 0 in the range keeps Clamp's min from exceeding its max. Content already past
        // an end is not snapped back, only kept from going further out.
        return Math.Clamp(delta, MathF.Min(low, 0f), MathF.Max(high, 0f));
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
            return 0f;
        var (min, max) = ContentBounds();
        var view = Viewport.Rect;
        var viewMin = axis == 0 ? view.X : view.Y;
        var viewSize = axis == 0 ? view.Width : view.Height;
        var hidden = (max - min)[axis] - viewSize;
        // Content at -50..250 in a view 0..100 hides 200 units, so this gives 50 / 200 = 0.25.
        return hidden <= 0f ? 0f : (viewMin - min[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        var (min, max) = ContentBounds();
        var view = Viewport.Rect;
        var viewMin = axis == 0 ? view.X : view.Y;
        var viewSize = axis == 0 ? view.Width : view.Height;
        var hidden = (max - min)[axis] - viewSize;
        if (hidden <= 0f)
            return;
        // The inverse of GetNormalized: 0.25 of 200 hidden units puts the content's near edge 50
        // before the view's. Velocity is left alone, so a running glide goes on unless
        // StopMovement is called.
        var wanted = viewMin - (Math.Clamp(value, 0f, 1f) * hidden);
        var offset = wanted - min[axis];
        if (offset == 0f)
            return;
        Content.AnchoredPosition += axis == 0 ? new Vector2(offset, 0f) : new Vector2(0f, offset);
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The content's rectangle in the viewport's local units.</summary>
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var content = Content!;
        content.EnsureChain();
        var r = content.Rect;
        var toView = Viewport.Transform.WorldToLocalMatrix;
        // Row-vector order: content to world first, then world to viewport.
        var m = content.Transform.LocalToWorldMatrix * toView;
        var a = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        var b = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0f), m);
        // Min and max are taken again because a negative scale swaps the corners. Two corners
        // describe the bounds only while the content is not turned at an angle to the viewport.
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    private void EnsureMask()
    {
        var v = Viewport;
        if (v.GetComponent<RectMask>() is null)
            v.GameObject.AddComponent<RectMask>();
    }
}
