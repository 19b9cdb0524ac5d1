namespace Wingcrash.Engine.Storage;

/// <summary>A key with its stored value, as listed by <see cref="ISettingsStore.Entries"/>.</summary>
public readonly record struct SettingEntry(string Key, SettingValue Value);
