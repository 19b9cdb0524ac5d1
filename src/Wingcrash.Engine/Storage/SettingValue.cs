using System.Globalization;

namespace Wingcrash.Engine.Storage;

/// <summary>One stored value: its kind and, for that kind, the value (the other fields are unused).</summary>
public readonly record struct SettingValue(SettingKind Kind, int IntValue, float FloatValue, string? StringValue)
{
    public static SettingValue Of(int value) => new(SettingKind.Int, value, 0f, null);

    public static SettingValue Of(float value) => new(SettingKind.Float, 0, value, null);

    public static SettingValue Of(string value) => new(SettingKind.String, 0, 0f, value);

    /// <summary>
    /// Same kind and same value; floats compare by bits so that writing -0 over 0 (or another NaN) counts as a change.
    /// </summary>
    public bool SameAs(SettingValue other) => Kind == other.Kind && Kind switch
    {
        SettingKind.Int => IntValue == other.IntValue,
        SettingKind.Float => BitConverter.SingleToInt32Bits(FloatValue) == BitConverter.SingleToInt32Bits(other.FloatValue),
        _ => string.Equals(StringValue, other.StringValue, StringComparison.Ordinal),
    };

    public override string ToString() => Kind switch
    {
        SettingKind.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        SettingKind.Float => FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => StringValue ?? "",
    };
}
