using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Controls;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Screens;

/// <summary>
/// The settings screen's key bindings: one row per action with its two key slots and its pad slot. Choosing a slot
/// waits for the next key or button (Escape cancels, Backspace clears the slot, five seconds without one give up);
/// a binding another action of its group uses too is shown in red with that action named.
/// </summary>
public sealed class BindingsPage : Behaviour
{
    /// <summary>What the status line says until a slot is chosen.</summary>
    public const string Invitation = "Choose a slot, then press its new key or button.";

    private const float WaitSeconds = 5f;

    /// <summary>Each slot's button caption and face.</summary>
    public readonly Dictionary<(GameAction Action, BindingSlot Slot), (Label Text, Image Face)> slots = [];

    /// <summary>Under each action's caption: the other action a binding of it is shared with, or nothing.</summary>
    public readonly Dictionary<GameAction, Label> conflicts = [];

    /// <summary>What the page asks or reports: the key awaited, the binding just made.</summary>
    public Label? status;

    /// <summary>The action captions, as the rows show them.</summary>
    public readonly Dictionary<GameAction, string> captions = [];

    private (GameAction Action, BindingSlot Slot)? waiting;
    private float waitedFor;
    private int chosenOn = -1;

    /// <summary>True while a slot waits for its key, and on the frame it got one: that key belongs to the page alone.</summary>
    public static bool HasKeys => World.Current.State<CaptureState>().Frame >= Time.FrameCount - 1;

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Cancel("");

    /// <summary>Starts waiting for <paramref name="action"/>'s new binding in <paramref name="slot"/>.</summary>
    public void Choose(GameAction action, BindingSlot slot)
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        Refresh();
        waiting = (action, slot);
        waitedFor = 0f;
        chosenOn = Time.FrameCount;
        Hold();
        var what = slot == BindingSlot.Pad ? "a gamepad button" : "a key";
        Say($"Press {what} for {Caption(action)}. Esc cancels, Backspace clears.");
        if (slots.TryGetValue((action, slot), out var shown))
            shown.Text.Text = "PRESS...";
    }

    /// <summary>Every action back to its defaults.</summary>
    public void ResetAll()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        waiting = null;
        ActionMap.Current.ResetAll();
        Refresh();
        Say("Every key and button is back to its default.");
    }

    protected override void Update()
    {
        if (waiting is not { } wanted)
            return;
        Hold();
        // The Enter (or pad button) that chose the slot is still down this frame: it is not the new key.
        if (chosenOn == Time.FrameCount)
            return;
        var input = GameObject.World.Input;
        waitedFor += Time.UnscaledDeltaTime;
        var pressed = input.FirstDown();
        if (pressed == InputBinding.Of(Key.Escape) || input.PointerDown)
        {
            Cancel("Nothing changed.");
            return;
        }

        if (pressed == InputBinding.Of(Key.Backspace))
        {
            Bind(wanted, InputBinding.None);
            return;
        }

        if (!pressed.IsNone && ActionMap.Fits(wanted.Slot, pressed))
            Bind(wanted, pressed);
        else if (waitedFor >= WaitSeconds)
            Cancel("Nothing pressed: nothing changed.");
    }

    private void Bind((GameAction Action, BindingSlot Slot) wanted, InputBinding binding)
    {
        waiting = null;
        var map = ActionMap.Current;
        map.Bind(wanted.Action, wanted.Slot, binding);
        Refresh();
        var name = Caption(wanted.Action);
        if (binding.IsNone)
            Say($"{name}: slot cleared.");
        else if (map.ConflictOf(wanted.Action, wanted.Slot) is { } other)
            Say($"{ActionMap.Name(binding)} is now {name} and also {Caption(other)}: both answer it.");
        else
            Say($"{ActionMap.Name(binding)} is now {name}.");
    }

    private void Cancel(string words)
    {
        if (waiting is null)
            return;
        waiting = null;
        Refresh();
        Say(words);
    }

    // Keeps the keys away from the menu and the flight for this frame and the next.
    private void Hold() => GameObject.World.State<CaptureState>().Frame = Time.FrameCount;

    public void Say(string words)
    {
        if (status is not null)
            status.Text = words;
    }

    private string Caption(GameAction action) => captions.GetValueOrDefault(action, action.ToString()).ToUpperInvariant();

    /// <summary>Every slot's caption and colour and every conflict line, from the map as it stands.</summary>
    public void Refresh()
    {
        var map = ActionMap.Current;
        foreach (var ((action, slot), (text, face)) in slots)
        {
            var binding = map[action, slot];
            text.Text = SlotText(binding);
            face.Color = map.ConflictOf(action, slot) is null ? Palette.SkyDeep : Palette.Red;
        }

        foreach (var (action, label) in conflicts)
            label.Text = FirstConflict(map, action) is { } other ? "also " + Caption(other) : "";
    }

    // A pad's lettered buttons would read as the keys of those letters.
    private static string SlotText(InputBinding binding) => binding.Kind switch
    {
        InputBindingKind.None => "-",
        InputBindingKind.Button when (GamepadButton)binding.Code < GamepadButton.DpadUp => "PAD " + ActionMap.Name(binding).ToUpperInvariant(),
        _ => ActionMap.Name(binding).ToUpperInvariant(),
    };

    private static GameAction? FirstConflict(ActionMap map, GameAction action)
    {
        foreach (var slot in Enum.GetValues<BindingSlot>())
            if (map.ConflictOf(action, slot) is { } other)
                return other;
        return null;
    }

    /// <summary>The frame a slot last waited for its key in this world.</summary>
    private sealed class CaptureState
    {
        public int Frame { get; set; } = -10;
    }
}
