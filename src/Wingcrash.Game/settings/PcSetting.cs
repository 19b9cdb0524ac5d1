using System.Globalization;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;

namespace Wingcrash.Game.Settings;

/// <summary>
/// One desktop setting kept in the store: its key, its default and the values it may take. A stored value of
/// the wrong type or outside those values is not used: the default is, with one log line naming the key.
/// </summary>
public sealed class PcSetting
{
    private readonly float[] steps;

    /// <param name="steps">The values the setting walks through with its arrows, in order; it takes only these.</param>
    public PcSetting(string key, bool isFloat, float defaultValue, params float[] steps)
    {
        Key = key;
        IsFloat = isFloat;
        Default = defaultValue;
        this.steps = steps;
    }

    public string Key { get; }

    public bool IsFloat { get; }

    public float Default { get; }

    public IReadOnlyList<float> Steps => steps;

    /// <summary>How a value reads on the settings screen, for settings whose values are names (null: the screen's own wording).</summary>
    public Func<float, string>? Words { get; init; }

    /// <summary>Whether the arrows offer a value here and now (a screen size larger than the monitor is skipped); null offers all.</summary>
    public Func<float, bool>? Offered { get; init; }

    /// <summary>A switch: 0 off, 1 on, kept as an int.</summary>
    public static PcSetting Switch(string key, bool on) => new(key, false, on ? 1f : 0f, 0f, 1f);

    /// <summary>The stored value, or the default when there is none or it is not one this setting takes (logged).</summary>
    public float Read(ISettingsStore store)
    {
        if (!store.HasKey(Key))
            return Default;
        // Sentinels no stored value can be: a missing or differently typed entry reads as the sentinel.
        var value = IsFloat ? store.GetFloat(Key, float.NaN) : store.GetInt(Key, int.MinValue);
        if (IsFloat ? float.IsNaN(value) : value == int.MinValue)
        {
            Log.Error($"setting {Key}: stored value is not {(IsFloat ? "a float" : "an int")}; using the default {Show(Default)}");
            return Default;
        }

        if (IndexOf(value) < 0)
        {
            Log.Error($"setting {Key}: stored value {Show(value)} is not one of {string.Join(", ", steps.Select(Show))}; using the default {Show(Default)}");
            return Default;
        }

        return value;
    }

    public void Write(ISettingsStore store, float value)
    {
        if (IndexOf(value) < 0)
            throw new ArgumentOutOfRangeException(nameof(value), value, $"{Key} takes {string.Join(", ", steps.Select(Show))}");
        if (IsFloat)
            store.SetFloat(Key, value);
        else
            store.SetInt(Key, (int)value);
    }

    /// <summary>The value <paramref name="by"/> steps from <paramref name="value"/>, held at the ends (switches wrap).</summary>
    public float Step(float value, int by)
    {
        var at = Math.Max(0, IndexOf(value));
        if (steps.Length == 2)
            return steps[(at + by + 2) % 2];
        // Past values not offered now, holding at the last offered one.
        for (var next = at + by; next >= 0 && next < steps.Length; next += by)
            if (Offered?.Invoke(steps[next]) != false)
                return steps[next];
        return value;
    }

    private int IndexOf(float value) => Array.FindIndex(steps, s => MathF.Abs(s - value) < 1e-4f);

    private static string Show(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
