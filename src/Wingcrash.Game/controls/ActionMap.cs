using System.Runtime.CompilerServices;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Storage;

namespace Wingcrash.Game.Controls;

/// <summary>
/// Which keys and buttons do what: every flight and menu action is read through here, so a rebound key and a
/// default one take the same path. Read once per world from the store (keys "pc.bind.ACTION.SLOT"; a bad
/// entry falls back to its default, logged once); every change is stored at once.
/// </summary>
public sealed partial class ActionMap
{
    private static readonly ConditionalWeakTable<World, ActionMap> Loaded = [];

    private readonly ISettingsStore store;
    private readonly InputState input;
    private readonly InputBinding[] bindings = new InputBinding[ActionDefaults.Count * ActionDefaults.Slots];

    private ActionMap(ISettingsStore store, InputState input)
    {
        this.store = store;
        this.input = input;
        for (var a = 0; a < ActionDefaults.Count; a++)
            for (var s = 0; s < ActionDefaults.Slots; s++)
                bindings[(a * ActionDefaults.Slots) + s] = Read((GameAction)a, (BindingSlot)s);
    }

    /// <summary>The current world's map, read from its store the first time it is asked for.</summary>
    public static ActionMap Current => Loaded.GetValue(World.Current, w => new ActionMap(w.Store, w.Input));

    /// <summary>Goes up with every change, so words that name keys know to be rewritten.</summary>
    public int Version { get; private set; }

    public InputBinding this[GameAction action, BindingSlot slot] => bindings[Index(action, slot)];

    /// <summary>Whether any of the action's bindings is held this frame.</summary>
    public bool Held(GameAction action)
    {
        var i = Index(action, BindingSlot.Key);
        return bindings[i].Held(input) || bindings[i + 1].Held(input) || bindings[i + 2].Held(input);
    }

    /// <summary>Whether any of the action's bindings went down this frame.</summary>
    public bool Down(GameAction action)
    {
        var i = Index(action, BindingSlot.Key);
        return bindings[i].Down(input) || bindings[i + 1].Down(input) || bindings[i + 2].Down(input);
    }

    /// <summary>Whether <paramref name="binding"/> can go in <paramref name="slot"/>: keys and mouse buttons in the key slots, pad buttons in the pad's.</summary>
    public static bool Fits(BindingSlot slot, InputBinding binding) => binding.IsNone
        || (slot == BindingSlot.Pad ? binding.Kind == InputBindingKind.Button : binding.Kind is InputBindingKind.Key or InputBindingKind.Mouse);

    /// <summary>Stores a new binding and uses it at once.</summary>
    public void Bind(GameAction action, BindingSlot slot, InputBinding binding)
    {
        if (!Fits(slot, binding))
            throw new ArgumentException($"{binding} does not fit the {slot} slot", nameof(binding));
        bindings[Index(action, slot)] = binding;
        store.SetString(StoreKey(action, slot), binding.ToString());
        Version++;
    }

    /// <summary>Another action of the same group (flight or menus) that listens to this slot's binding too, or null.</summary>
    public GameAction? ConflictOf(GameAction action, BindingSlot slot)
    {
        var binding = this[action, slot];
        if (binding.IsNone)
            return null;
        for (var a = 0; a < ActionDefaults.Count; a++)
        {
            var other = (GameAction)a;
            if (other == action || ActionDefaults.IsMenu(other) != ActionDefaults.IsMenu(action))
                continue;
            for (var s = 0; s < ActionDefaults.Slots; s++)
                if (this[other, (BindingSlot)s] == binding)
                    return other;
        }
        return null;
    }

    /// <summary>Every action back to its defaults; the stored bindings are removed.</summary>
    public void ResetAll()
    {
        for (var a = 0; a < ActionDefaults.Count; a++)
        {
            for (var s = 0; s < ActionDefaults.Slots; s++)
            {
                bindings[(a * ActionDefaults.Slots) + s] = ActionDefaults.Of((GameAction)a, (BindingSlot)s);
                store.DeleteKey(StoreKey((GameAction)a, (BindingSlot)s));
            }
        }
        Version++;
    }

    /// <summary>"pc.bind.pitchUp.key", "pc.bind.pitchUp.alt", "pc.bind.pitchUp.pad".</summary>
    public static string StoreKey(GameAction action, BindingSlot slot) =>
        "pc.bind." + JsonName(action) + slot switch { BindingSlot.Key => ".key", BindingSlot.AltKey => ".alt", _ => ".pad" };

    /// <summary>The action's name in the store and in hint templates: "pitchUp".</summary>
    public static string JsonName(GameAction action)
    {
        var name = action.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    private static int Index(GameAction action, BindingSlot slot) => ((int)action * ActionDefaults.Slots) + (int)slot;
}
