namespace Wingcrash.Engine.Storage;

/// <summary>
/// The persistent key-value store of 32-bit integers, floats and strings. A key holds one value of one type:
/// setting it with another type replaces the old value; reading it as another type, or reading a missing key,
/// gives the caller's default. Keys are case-sensitive. Implementations are safe to call from any thread.
/// </summary>
public interface ISettingsStore
{
    /// <summary>The stored keys, in ordinal order (a snapshot).</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>Every key with its kind and value, in ordinal key order (a snapshot, for dumping state).</summary>
    IReadOnlyList<SettingEntry> Entries { get; }

    /// <summary>
    /// True while a change has not reached storage (the last write failed, or nothing has tried yet);
    /// what a host checks at exit to tell the player that progress was lost.
    /// </summary>
    bool HasUnsavedChanges { get; }

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the whole store now, changed or not.</summary>
    void Save();

    /// <summary>Writes only if something changed since the last write; called at the end of every frame, allocates nothing when clean.</summary>
    void Flush();
}
