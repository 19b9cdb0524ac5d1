/*
 * Checks that key and button bindings can be changed, stored, reset and shown in hints, and that
 * bad stored values fall back to defaults. The rebinding test works through Use records, which
 * pair a way to reach a playable state with a number that shows the action's effect; Hold presses
 * a binding for a set time and returns that number. ActionMap.Current belongs to the current
 * world, so a game must be started, or its world made current, before the map is read.
 */
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Controls;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Tests.Flight;
using Wingcrash.Game.Tests.Screens;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Settings;

public sealed class ActionMapTests
{
    /// <summary>A game at the point where the action can be used, and what using it for a while leaves behind.</summary>
    internal sealed record Use(Func<Action<ISettingsStore>?, GameFixture> Start, Func<GameFixture, float> Effect, float Hold = 0.5f);

    /// <summary>
    /// The effect is read through a static instance and ignores the game it is given, as in the
    /// uses below. Each game must therefore be measured before the next one is started.
    /// </summary>
    private static readonly Use Steering = new(s => FlightModelTests.Flying(more: s).Game, _ => InputManager.Instance!.joystick!.Vertical);

    private static readonly Use Throttle = new(
        s =>
        {
            var game = FlightModelTests.Flying(more: s).Game;
            game.Seconds(1.5f); // past the level start's own throttle-up
            // A fixed starting value makes runs comparable: whatever differs from 70 after the
            // hold comes from the input.
            UiManager.Instance!.planeTrottle!.Value = 70f;
            return game;
        },
        _ => UiManager.Instance!.planeTrottle!.Value);

    /// <summary>
    /// The brake is a flag, read as 1 or 0, so a hold of 0.1 s is enough.
    /// </summary>
    private static readonly Use Braking = new(s => FlightModelTests.Flying(more: s).Game, _ => ReferenceManager.Instance!.airPlaneScript!.isBrakePressed ? 1f : 0f, 0.1f);

    /// <summary>
    /// This effect runs the other way: it is 1 while the panel is open and drops to 0 once the back
    /// action has closed it, so the idle value is 1.
    /// </summary>
    private static readonly Use SoundPanelBack = new(
        s =>
        {
            var game = MenuSteps.AtMainMenu(5, 5, s);
            game.Click("SettingsButton");
            return game;
        },
        _ => MainMenuCanvas.Instance!.settingPannel.Shown() ? 1f : 0f,
        0.1f);

    /// <summary>An action, the slot rebound, its default there, the new binding, and how its effect is seen.</summary>
    public static TheoryData<GameAction, BindingSlot, string, string, string> Rebinds => new()
    {
        { GameAction.PitchUp, BindingSlot.Key, "key:Up", "key:I", nameof(Steering) },
        { GameAction.ThrottleUp, BindingSlot.Key, "key:R", "key:T", nameof(Throttle) },
        { GameAction.Brake, BindingSlot.Pad, "pad:East", "pad:RightShoulder", nameof(Braking) },
        { GameAction.Brake, BindingSlot.AltKey, "key:Space", "mouse:Middle", nameof(Braking) },
        { GameAction.MenuBack, BindingSlot.Key, "key:Escape", "key:Q", nameof(SoundPanelBack) },
    };

    /// <summary>
    /// The rows name their use with nameof. A name without an arm of its own falls through to
    /// SoundPanelBack, so a new use needs an arm here or its rows would measure the wrong thing.
    /// </summary>
    private static Use UseNamed(string name) => name switch
    {
        nameof(Steering) => Steering,
        nameof(Throttle) => Throttle,
        nameof(Braking) => Braking,
        _ => SoundPanelBack,
    };

    [Theory]
    [MemberData(nameof(Rebinds))]
    public void A_new_binding_does_what_the_default_did_and_the_old_one_no_longer_does(GameAction action, BindingSlot slot, string old, string rebound, string use)
    {
        var how = UseNamed(use);
        var oldBinding = Parse(old);
        var newBinding = Parse(rebound);
        // Guards the table: if a default changes, the row fails here and not in a comparison
        // further down.
        Assert.Equal(oldBinding, ActionDefaults.Of(action, slot));

        var untouched = how.Start(null);
        // Running the same time with nothing pressed gives the baseline that a dead binding must
        // match.
        var idle = Hold(untouched, how, InputBinding.None);
        var byDefault = Hold(how.Start(null), how, oldBinding);
        // If the default binding had no visible effect, the comparisons below would pass without
        // proving anything.
        Assert.NotEqual(idle, byDefault);

        // Rebound in the running game, as the settings page does.
        var game = how.Start(null);
        ActionMap.Current.Bind(action, slot, newBinding);
        // Bind writes to the store at once; no separate save is needed.
        Assert.Equal(rebound, game.Store.GetString(ActionMap.StoreKey(action, slot)));
        // The effect of the new binding must equal that of the default to three decimals, which
        // leaves room for float rounding.
        Assert.Equal(byDefault, Hold(game, how, newBinding), 3);
        // A new game without the stored binding must idle as before, so the rebinding in the
        // previous game has not leaked into it.
        Assert.Equal(idle, Hold(how.Start(null), how, InputBinding.None), 3);

        // Stored by an earlier run: in effect at the next start, and the old binding does nothing there.
        void Seed(ISettingsStore s) => s.SetString(ActionMap.StoreKey(action, slot), rebound);
        Assert.Equal(byDefault, Hold(how.Start(Seed), how, newBinding), 3);
        Assert.Equal(idle, Hold(how.Start(Seed), how, oldBinding), 3);
    }

    [Fact]
    public void The_defaults_conflict_nowhere_and_a_key_taken_twice_in_one_group_names_the_other_action()
    {
        var game = new GameFixture();
        // No scene is opened here, so the world is made current by hand before the map is fetched.
        Engine.Core.World.Current = game.World;
        var map = ActionMap.Current;
        foreach (var action in Enum.GetValues<GameAction>())
            foreach (var slot in Enum.GetValues<BindingSlot>())
                Assert.Null(map.ConflictOf(action, slot));

        // R is the default key for ThrottleUp. The clash is reported from both sides, but only for
        // the slots that hold R: the alternative key of ThrottleUp stays free of conflict.
        map.Bind(GameAction.Fire, BindingSlot.AltKey, InputBinding.Of(Key.R));
        Assert.Equal(GameAction.ThrottleUp, map.ConflictOf(GameAction.Fire, BindingSlot.AltKey));
        Assert.Equal(GameAction.Fire, map.ConflictOf(GameAction.ThrottleUp, BindingSlot.Key));
        Assert.Null(map.ConflictOf(GameAction.ThrottleUp, BindingSlot.AltKey));

        // Escape pauses a flight and backs out of a menu: different groups, so no conflict; two menu actions do.
        map.Bind(GameAction.MenuConfirm, BindingSlot.AltKey, InputBinding.Of(Key.Escape));
        Assert.Equal(GameAction.MenuBack, map.ConflictOf(GameAction.MenuConfirm, BindingSlot.AltKey));
        Assert.Null(map.ConflictOf(GameAction.Pause, BindingSlot.Key));
    }

    [Fact]
    public void Reset_puts_every_binding_back_and_clears_the_store()
    {
        // This entry is written straight to the store and not through Bind, so the reset has to
        // clear it by its prefix rather than by undoing known changes.
        var game = new GameFixture(seed: s => s.SetString("pc.bind.turbo.key", "key:Tab"));
        Engine.Core.World.Current = game.World;
        var map = ActionMap.Current;
        map.Bind(GameAction.PitchUp, BindingSlot.Key, InputBinding.Of(Key.I));
        map.Bind(GameAction.MenuConfirm, BindingSlot.Pad, InputBinding.Of(GamepadButton.North));
        // Noted after both binds, so the rise checked at the end can only come from the reset.
        var version = map.Version;

        map.ResetAll();

        foreach (var action in Enum.GetValues<GameAction>())
            foreach (var slot in Enum.GetValues<BindingSlot>())
                Assert.Equal(ActionDefaults.Of(action, slot), map[action, slot]);
        Assert.DoesNotContain(game.Store.Keys, k => k.StartsWith("pc.bind.", StringComparison.Ordinal));
        Assert.True(map.Version > version);
    }

    /// <summary>
    /// Each row has a store key, a seed that spoils it and words the log line must contain. Besides
    /// unknown names there are values that plain enum parsing would accept, namely digits and a
    /// comma list, as well as an empty text, a wrong type and a device that does not fit the slot.
    /// In the last row the control character must reach the log in escaped form.
    /// </summary>
    public static TheoryData<string, Action<ISettingsStore>, string> BadBindings => new()
    {
        { "pc.bind.pitchUp.key", s => s.SetInt("pc.bind.pitchUp.key", 3), "not text" },
        { "pc.bind.pitchUp.key", s => s.SetString("pc.bind.pitchUp.key", "key:Banana"), "\"key:Banana\" names no key or button" },
        { "pc.bind.brake.alt", s => s.SetString("pc.bind.brake.alt", "key:5"), "\"key:5\" names no key or button" },
        { "pc.bind.brake.alt", s => s.SetString("pc.bind.brake.alt", "key:A,B"), "\"key:A,B\" names no key or button" },
        { "pc.bind.fire.key", s => s.SetString("pc.bind.fire.key", ""), "\"\" names no key or button" },
        { "pc.bind.pause.key", s => s.SetString("pc.bind.pause.key", "pad:South"), "does not fit a keyboard slot" },
        { "pc.bind.brake.pad", s => s.SetString("pc.bind.brake.pad", "key:B"), "does not fit a gamepad slot" },
        { "pc.bind.menuBack.key", s => s.SetString("pc.bind.menuBack.key", "key:\u001b[2J"), "\\u001B[2J" },
    };

    [Theory]
    [MemberData(nameof(BadBindings))]
    public void A_bad_stored_binding_falls_back_to_its_default_with_one_log_line(string key, Action<ISettingsStore> seed, string words)
    {
        using var capture = Log.Capture();
        // The seed is applied before the menu opens, so the bad value is met during a normal
        // start.
        var game = MenuSteps.AtMainMenu(5, 5, seed);

        // Finds the action and slot by building the store key of every pair. Single throws unless
        // exactly one matches, so a mistyped key in a row cannot pass.
        var (action, slot) = Slots().Single(p => ActionMap.StoreKey(p.Action, p.Slot) == key);
        Assert.Equal(ActionDefaults.Of(action, slot), ActionMap.Current[action, slot]);
        var line = Assert.Single(capture.Lines, l => l.Contains(key, StringComparison.Ordinal));
        Assert.Contains(words, line, StringComparison.Ordinal);
        Assert.Contains("using the default " + ActionDefaults.Of(action, slot), line, StringComparison.Ordinal);
        Assert.StartsWith(Log.ErrorPrefix, line, StringComparison.Ordinal);
        // The menu still came up, so the bad value cost only the binding and not the start.
        Assert.NotNull(MainMenuCanvas.Instance);
    }

    [Fact]
    public void Hints_name_the_bound_keys()
    {
        var game = MenuSteps.AtMainMenu(5, 5);
        var map = ActionMap.Current;
        // The star form lists both keyboard bindings, the second in brackets, while the plain form
        // names one. Passing true asks for the gamepad name.
        Assert.Equal("hold R (or PageUp), PRESS ENTER, hold the B button", $"{map.Fill("hold <throttleUp*>", false)}, {map.Fill("PRESS <menuConfirm>", false)}, hold the {map.Fill("<brake>", true)} button");

        map.Bind(GameAction.ThrottleUp, BindingSlot.Key, InputBinding.None);
        map.Bind(GameAction.MenuConfirm, BindingSlot.Key, InputBinding.Of(Key.K));
        map.Bind(GameAction.Brake, BindingSlot.Pad, InputBinding.Of(GamepadButton.LeftShoulder));
        // With the first key unbound, the star form gives the second alone and without brackets.
        Assert.Equal("hold PageUp, PRESS K, hold the LB button", $"{map.Fill("hold <throttleUp*>", false)}, {map.Fill("PRESS <menuConfirm>", false)}, hold the {map.Fill("<brake>", true)} button");

        // A worded label on screen follows a rebinding without waiting for the input to change.
        var welcome = MainMenuCanvas.Instance!.TutorialPart1!;
        welcome.SetActive(true);
        var label = welcome.GetComponentInChildren<InputWords>()!.label!;
        // A key press makes the keyboard the latest input, so the label is worded with keys.
        game.Host.TapKey(Key.Down);
        Assert.Contains("Press K for GET READY", label.Text, StringComparison.Ordinal);
        map.Bind(GameAction.MenuConfirm, BindingSlot.Key, InputBinding.Of(Key.Tab));
        // A single frame is enough for the label to follow the new binding.
        game.Host.Frame();
        Assert.Contains("Press Tab for GET READY", label.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The effect is read while the binding is still held, because steering or braking may be gone
    /// after the release. The last frame lets the game see the release. InputBinding.None presses
    /// nothing and so measures the idle state over the same time.
    /// </summary>
    private static float Hold(GameFixture game, Use how, InputBinding binding)
    {
        Set(game, binding, true);
        game.Seconds(how.Hold);
        var effect = how.Effect(game);
        Set(game, binding, false);
        game.Host.Frame();
        return effect;
    }

    /// <summary>
    /// The code is cast to the enum that fits the binding's kind. A kind without a case sets
    /// nothing, which the idle runs rely on.
    /// </summary>
    private static void Set(GameFixture game, InputBinding binding, bool held)
    {
        var input = game.Host.Input;
        switch (binding.Kind)
        {
            case InputBindingKind.Key:
                input.SetKeyHeld((Key)binding.Code, held);
                break;
            case InputBindingKind.Button:
                input.SetButtonHeld((GamepadButton)binding.Code, held);
                break;
            case InputBindingKind.Mouse:
                input.SetMouseButtonHeld((MouseButton)binding.Code, held);
                break;
        }
    }

    /// <summary>
    /// Throws on text that is no binding, so a typo in a row fails at once and is not measured as
    /// an idle input.
    /// </summary>
    private static InputBinding Parse(string text) => InputBinding.TryParse(text, out var b) ? b.Value : throw new ArgumentException(text);

    /// <summary>
    /// Pairs every action with every slot, so a new enum member is covered without a change here.
    /// </summary>
    private static IEnumerable<(GameAction Action, BindingSlot Slot)> Slots() =>
        Enum.GetValues<GameAction>().SelectMany(a => Enum.GetValues<BindingSlot>().Select(s => (a, s)));
}
