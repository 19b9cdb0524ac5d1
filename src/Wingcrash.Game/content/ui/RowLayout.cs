/*
 * Checks the child count late in each frame and places the children again only when it differs
 * from the count last laid out.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;

namespace Wingcrash.Game.Content.Ui;

/// <summary>Lines its children up left to right, <see cref="spacing"/> apart, whenever their number changes.</summary>
public sealed class RowLayout : Behaviour
{
    public float spacing = 300f;
    public float padding = 15f;
    /// <summary>
    /// Starts at -1, which no count equals, so the first LateUpdate lays out.
    /// </summary>
    private int laidOut = -1;

    protected override void LateUpdate()
    {
        var count = Transform.ChildCount;
        if (count == laidOut)
            return;
        laidOut = count;
        // Slots go by child index: with the defaults, child 2 sits at x 15 + 2 * 300 = 615.
        for (var i = 0; i < count; i++)
            if (Transform.GetChild(i).GameObject.GetComponent<RectTransform>() is { } rect)
                rect.SetAnchoredBox(new Vector2(0f, 0.5f), rect.SizeDelta, new Vector2(padding + (i * spacing), 0f));
    }
}
