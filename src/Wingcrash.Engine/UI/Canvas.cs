using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Engine.UI;

/// <summary>
/// Root of a UI tree. A root canvas covers the window: it sizes its own <see cref="RectTransform"/>
/// to the window divided by <see cref="ScaleFactor"/> and places its transform so that UI units map
/// to screen pixels (y up). Overlay canvases draw and take the pointer above camera canvases; among
/// each kind a higher <see cref="SortingOrder"/> is on top, then the later enabled one.
/// A canvas inside another canvas is just part of that tree.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector2 appliedScreen;
    private float appliedScale;
    internal int registration;

    public RenderMode RenderMode { get; set; }

    /// <summary>Distance from the camera of a camera canvas (kept for the renderer; layout is the same).</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>The camera a camera canvas belongs to (whatever the renderer uses to identify it).</summary>
    public object? WorldCamera { get; set; }

    public int SortingOrder { get; set; }

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public Vector2 ScreenSize => new(GameObject.World.Device.ScreenWidth, GameObject.World.Device.ScreenHeight);

    /// <summary>Screen pixels per canvas unit: the screen against the reference resolution, times the player's UI scale.</summary>
    public float ScaleFactor => Fitted * GameObject.World.Application.UiScale;

    private float Fitted
    {
        get
        {
            var screen = ScreenSize;
            var reference = ReferenceResolution;
            if (ScaleMode == CanvasScaleMode.ConstantPixelSize || reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f)
                return 1f;
            var w = screen.X / reference.X;
            var h = screen.Y / reference.Y;
            if (ScaleMode == CanvasScaleMode.Expand)
                return MathF.Min(w, h);
            var log = float.Lerp(MathF.Log2(w), MathF.Log2(h), Math.Clamp(MatchWidthOrHeight, 0f, 1f));
            return MathF.Pow(2f, log);
        }
    }

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable()
    {
        Refresh();
        if (IsRoot)
            EventSystem.For(GameObject.World).Register(this);
    }

    protected internal override void OnDisable() => EventSystem.For(GameObject.World).Unregister(this);

    /// <summary>Follows the window size; cheap when nothing changed.</summary>
    internal void Refresh()
    {
        if (!IsRoot)
            return;
        var screen = ScreenSize;
        var scale = ScaleFactor;
        if (screen == appliedScreen && scale == appliedScale && Transform.LocalScale.X == scale)
            return;
        appliedScreen = screen;
        appliedScale = scale;
        RectTransform.SetDriven(screen / scale);
        Transform.LocalPosition = new Vector3(screen * 0.5f, 0f);
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
