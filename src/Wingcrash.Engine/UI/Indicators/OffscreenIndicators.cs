using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Sprites;
using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Engine.UI.Indicators;

/// <summary>
/// Draws an icon at the window edge for every live <see cref="OffscreenTarget"/> that is off screen,
/// pointing toward it. Put it on a canvas object; <see cref="View"/> is the camera to test with.
/// Placements are worked out when the UI is drawn (after the camera has moved for the frame).
/// </summary>
public sealed class OffscreenIndicators : Behaviour
{
    private string icon = "arrow";

    private readonly List<IndicatorPlacement> placements = [];

    public IViewProjection? View { get; set; }

    /// <summary>Colour of icons whose target sets none (the template's colour).</summary>
    public UiColor IconColor { get; set; } = UiColor.White;

    /// <summary>Sprite of targets that set none. An unknown name throws where the sprite sheet is checked.</summary>
    public string Icon
    {
        get => icon;
        set
        {
            SpriteSheet.Of(GameObject.World).Require(value, GameObject);
            icon = value;
        }
    }

    /// <summary>Icon size in canvas units.</summary>
    public float IconSize { get; set; } = 64f;

    /// <summary>Distance of the icon centre from the window edge, in canvas units.</summary>
    public float EdgeMargin { get; set; } = 56f;

    public IReadOnlyList<IndicatorPlacement> Placements => placements;

    /// <summary>Recomputes <see cref="Placements"/> for a window of the given size and UI scale.</summary>
    public void Refresh(int width, int height, float scale)
    {
        placements.Clear();
        if (View is null || width <= 0 || height <= 0)
            return;
        var margin = EdgeMargin * scale;
        var center = new Vector2(width * 0.5f, height * 0.5f);
        foreach (var target in EventSystem.For(GameObject.World).OffscreenTargets)
        {
            if (!target.IsActiveAndEnabled)
                continue;
            var position = target.Transform.Position;
            var inFront = View.WorldToWindow(position, out var p);
            if (IsOnScreen(target, inFront, p, width, height))
                continue;
            var dir = p - center;
            if (!inFront)
                dir = -dir;
            if (dir.LengthSquared() < 1e-6f)
                dir = new Vector2(0f, 1f);
            var half = new Vector2(MathF.Max(1f, center.X - margin), MathF.Max(1f, center.Y - margin));
            var k = MathF.Min(half.X / MathF.Max(MathF.Abs(dir.X), 1e-6f), half.Y / MathF.Max(MathF.Abs(dir.Y), 1e-6f));
            var at = center + (dir * k);
            var angle = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
            placements.Add(new IndicatorPlacement(target, at, angle, target.Color ?? IconColor, target.Icon ?? Icon));
        }
    }

    private bool IsOnScreen(OffscreenTarget target, bool inFront, Vector2 p, int width, int height)
    {
        if (target.IsCheckpoint && target.Bounds is { } bounds && bounds.TryGetWorldBounds(out var min, out var max))
            return View!.IsVisible(min, max);
        return inFront && p.X >= 0f && p.X <= width && p.Y >= 0f && p.Y <= height;
    }
}
