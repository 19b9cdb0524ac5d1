using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Controls;

namespace Wingcrash.Game.Screens;

/// <summary>
/// Keyboard and gamepad on a menu, through the action map: arrows (the pad's cross) move a focus ring between
/// the entries that can be pressed, Enter or Space (south) presses the focused entry (or the default one),
/// Escape (east) goes back, unless rebound. Alt+Enter belongs to the window (fullscreen) and presses nothing. Only the most
/// recently opened menu listens, so a popup takes the keys from the screen below it.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    private const float RingWidth = 9f;
    private static readonly List<MenuKeys> Opened = [];
    private int focus = -1;
    private readonly FocusRing ring = new(RingWidth);

    /// <summary>The entries in the order the arrows walk them.</summary>
    public List<Button> entries = [];

    /// <summary>Enter, while nothing has the focus, presses the first of these that can be pressed.</summary>
    public List<Button> defaults = [];

    /// <summary>Run by Escape.</summary>
    public Action? back;

    public Button? Focused => focus >= 0 && focus < entries.Count ? entries[focus] : null;

    protected override void OnEnable()
    {
        Opened.Remove(this);
        Opened.Add(this);
    }

    protected override void OnDisable()
    {
        Opened.Remove(this);
        Unmark();
        focus = -1;
    }

    protected override void Update()
    {
        // A bindings slot waiting for its key takes every key, Escape and Enter too.
        if (!IsTopmost() || BindingsPage.HasKeys)
            return;
        var map = ActionMap.Current;
        if (map.Down(GameAction.MenuBack))
        {
            back?.Invoke();
        }
        else if (Pressed(map))
        {
            var target = Usable(Focused) ? Focused : defaults.Find(Usable);
            target?.OnClick.Invoke();
        }
        else if (map.Down(GameAction.MenuRight) || map.Down(GameAction.MenuDown))
        {
            Move(1);
        }
        else if (map.Down(GameAction.MenuLeft) || map.Down(GameAction.MenuUp))
        {
            Move(-1);
        }
    }

    /// <summary>Moves the focus to the next usable entry in <paramref name="step"/>'s direction, wrapping round.</summary>
    public void Move(int step)
    {
        var n = entries.Count;
        if (n == 0)
            return;
        var start = focus < 0 ? (step > 0 ? -1 : 0) : focus;
        for (var i = 1; i <= n; i++)
        {
            var candidate = ((start + (i * step)) % n + n) % n;
            if (Usable(entries[candidate]))
            {
                focus = candidate;
                Mark(entries[candidate]);
                return;
            }
        }
    }

    private static bool Usable(Button? b) => b.IsAlive() && b.IsInteractable();

    /// <summary>The confirm key (Enter, Space or the pad's south button unless rebound) pressed this frame, but not Alt+Enter (the window's).</summary>
    public static bool Pressed(ActionMap map)
    {
        if (Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt))
            return false;
        return map.Down(GameAction.MenuConfirm);
    }

    /// <summary>True while no menu opened later (a pop-up) has taken the keys.</summary>
    public bool IsTopmost()
    {
        for (var i = Opened.Count - 1; i >= 0; i--)
        {
            var m = Opened[i];
            if (!m.IsAlive())
            {
                Opened.RemoveAt(i);
                continue;
            }
            if (m.GameObject.World == GameObject.World && m.IsActiveAndEnabled)
                return m == this;
        }
        return false;
    }

    private void Mark(Button button)
    {
        if (button.TargetGraphic is Image image)
            ring.Put(image);
        else
            ring.Clear();
    }

    private void Unmark() => ring.Clear();

    /// <summary>Whether a menu, pop-up or briefing listens in <paramref name="world"/> now (it then wants the pointer too).</summary>
    public static bool AnyOpen(World world)
    {
        foreach (var m in Opened)
            if (m.IsAlive() && m.GameObject.World == world && m.IsActiveAndEnabled)
                return true;
        return false;
    }
}
