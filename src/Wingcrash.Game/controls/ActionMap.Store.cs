using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Input;

namespace Wingcrash.Game.Controls;

public sealed partial class ActionMap
{
    // No stored binding reads as this: a missing or differently typed entry comes back as it.
    private const string NotAString = "\0";

    /// <summary>The stored binding, or the default when there is none or it cannot be used (logged).</summary>
    private InputBinding Read(GameAction action, BindingSlot slot)
    {
        var key = StoreKey(action, slot);
        var fallback = ActionDefaults.Of(action, slot);
        if (!store.HasKey(key))
            return fallback;
        var text = store.GetString(key, NotAString);
        if (text == NotAString)
        {
            Log.Error($"binding {key}: stored value is not text; using the default {fallback}");
            return fallback;
        }

        if (!InputBinding.TryParse(text, out var binding))
        {
            Log.Error($"binding {key}: stored value \"{Shown(text)}\" names no key or button; using the default {fallback}");
            return fallback;
        }

        if (!Fits(slot, binding.Value))
        {
            Log.Error($"binding {key}: stored value \"{Shown(text)}\" does not fit a {(slot == BindingSlot.Pad ? "gamepad" : "keyboard")} slot; using the default {fallback}");
            return fallback;
        }

        return binding.Value;
    }

    /// <summary>Stored text as it may go into a log line: short, control characters escaped.</summary>
    private static string Shown(string text)
    {
        var cut = text.Length > 40 ? text[..40] + "..." : text;
        return string.Concat(cut.Select(c => char.IsControl(c) ? $"\\u{(int)c:X4}" : c.ToString()));
    }
}
