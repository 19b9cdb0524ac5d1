using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Flight;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>Mouse flight's marks in the middle of the HUD: a faint circle of full deflection, its centre and the aim point.</summary>
internal static class AimPointBuilder
{
    private const float Reach = 300f;

    public static MouseFlight Build(Transform hud)
    {
        var node = Node("MouseFlight", hud, Center, Vector2.Zero, new Vector2(Reach * 2f));
        var flight = node.AddComponent<MouseFlight>();
        flight.reach = Reach;
        var marks = Node("AimMarks", node.Transform, Center, Vector2.Zero, new Vector2(Reach * 2f));
        // A faint disc: the painter skips a fully clear fill, outline and all.
        var bound = Circle("Reach", marks.Transform, Center, Vector2.Zero, Reach * 2f, Palette.White.WithAlpha(0.05f), false);
        bound.OutlineWidth = 3f;
        bound.OutlineColor = Palette.White.WithAlpha(0.4f);
        Unclickable(bound);
        Unclickable(Icon("Centre", marks.Transform, "cross", Center, Vector2.Zero, 72f, Palette.White.WithAlpha(0.7f)));
        var aim = Node("AimPoint", marks.Transform, Center, Vector2.Zero, new Vector2(96f));
        Unclickable(Icon("AimRing", aim.Transform, "ring", Center, Vector2.Zero, 96f, Palette.Gold));
        Unclickable(Circle("AimDot", aim.Transform, Center, Vector2.Zero, 18f, Palette.White));
        flight.aim = aim.GetComponent<RectTransform>();
        flight.ring = marks;
        marks.SetActive(false);
        return flight;
    }

    private static void Unclickable(Image image) => image.RaycastTarget = false;
}
