/*
 * Maps a pointer position to a number in a range and shows that number by anchoring two
 * rectangles. Press and drag go through MoveTo, which turns the point into a fraction and assigns
 * NormalizedValue; that, Value and the range setters all end in Set. Set clamps, rounds if asked,
 * stores, redraws and then notifies, but returns early when the value is unchanged. UpdateVisuals
 * places the rectangles from the stored value, not from the pointer, so a rounded value shows
 * where it landed.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Engine.UI.Widgets;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along
/// it. Every actual change, from a drag or from code, notifies <see cref="OnValueChanged"/> once;
/// <see cref="SetValueWithoutNotify"/> changes it silently. The fill and handle rectangles follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private SliderDirection direction;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        // Runs the current value through the new range: at 0.2, a MinValue of 0.5 moves it to 0.5
        // and notifies. Here this.value is the field and value the argument.
        set { minValue = value; Set(this.value, true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, true); }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // Equal ends would divide by zero. Swapped ends work: from 10 to 0, a value of 3 gives
        // 0.7.
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = float.Lerp(minValue, maxValue, value);
    }

    public SliderDirection Direction
    {
        get => direction;
        set { direction = value; UpdateVisuals(); }
    }

    /// <summary>Stretched from the start edge to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateVisuals(); }
    }

    /// <summary>Placed at the value; its parent is the area a drag maps onto.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);
        if (IsInteractable())
            MoveTo(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Checked on each drag event, so a slider disabled in mid-drag stops following the
        // pointer.
        if (IsInteractable())
            MoveTo(eventData.Position);
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void MoveTo(Vector2 screenPoint)
    {
        // The handle's parent is preferred, then the fill's, then the slider's own rectangle. With
        // none of them, or an area without size, the value stays as it is.
        var area = (handleRect?.ParentRect ?? fillRect?.ParentRect ?? GetComponent<RectTransform>())?.ScreenRect;
        if (area is not { } r || r.Width <= 0f || r.Height <= 0f)
            return;
        var t = Vertical ? (screenPoint.Y - r.Y) / r.Height : (screenPoint.X - r.X) / r.Width;
        t = Math.Clamp(t, 0f, 1f);
        // For RightToLeft over x 100..300, a point at 150 gives 0.25, flipped to 0.75.
        if (Reversed)
            t = 1f - t;
        NormalizedValue = t;
    }

    private void Set(float newValue, bool notify)
    {
        // Math.Clamp throws when min exceeds max, so the ends are sorted first.
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        var v = Math.Clamp(newValue, lo, hi);
        if (wholeNumbers)
            v = MathF.Round(v);
        if (v == value)
            return;
        // Stored before the event so that a handler reads the new value, and one that assigns the
        // same value again stops at the test above.
        value = v;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = Math.Clamp(NormalizedValue, 0f, 1f);
        // A reversed fill is tied to the far edge: at n = 0.75 it spans 0.25..1 and the handle
        // sits at 0.25.
        var from = Reversed ? 1f - n : 0f;
        var to = Reversed ? 1f : n;
        if (fillRect.IsAlive())
        {
            fillRect.AnchorMin = Vertical ? new Vector2(0f, from) : new Vector2(from, 0f);
            fillRect.AnchorMax = Vertical ? new Vector2(1f, to) : new Vector2(to, 1f);
        }
        if (handleRect.IsAlive())
        {
            var at = Reversed ? 1f - n : n;
            handleRect.AnchorMin = Vertical ? new Vector2(0f, at) : new Vector2(at, 0f);
            handleRect.AnchorMax = Vertical ? new Vector2(1f, at) : new Vector2(at, 1f);
        }
    }
}
