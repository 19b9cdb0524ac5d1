using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.UI.Events;

/// <summary>
/// The primary pointer as the UI sees it, in screen pixels with y up (origin bottom-left), the same
/// space as UI world positions. One instance is reused for every event; copy what you keep.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that received the pointer-down, while the press lasts.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The object that receives drag events, while the press lasts.</summary>
    public GameObject? DragTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The topmost raycast target under the pointer this frame.</summary>
    public GameObject? Hovered { get; internal set; }
}
