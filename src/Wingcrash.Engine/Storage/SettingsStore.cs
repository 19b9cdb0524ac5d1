using System.Diagnostics;

namespace Wingcrash.Engine.Storage;

/// <summary>
/// The typed key-value logic shared by every store; a subclass only says how the whole store is written.
/// One lock guards the values and the writes, so a write never sees a half-made change and writes
/// from two threads cannot land out of order.
/// </summary>
public abstract class SettingsStore : ISettingsStore
{
    // A store that failed to write (disk full, folder gone) tries again at this pace rather than every frame.
    private static readonly long RetryTicks = Stopwatch.Frequency;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private bool _dirty;
    private long _retryAt;

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (_gate)
            {
                var keys = _values.Keys.ToArray();
                Array.Sort(keys, StringComparer.Ordinal);
                return keys;
            }
        }
    }

    public IReadOnlyList<SettingEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                return SnapshotLocked();
            }
        }
    }

    public bool HasUnsavedChanges
    {
        get
        {
            lock (_gate)
            {
                return _dirty;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, SettingKind.Int, out var value) ? value.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, SettingKind.Float, out var value) ? value.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, SettingKind.String, out var value) ? value.StringValue! : defaultValue;

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _dirty |= _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    public void Save()
    {
        lock (_gate)
        {
            WriteLocked();
        }
    }

    public void Flush()
    {
        lock (_gate)
        {
            if (_dirty && Stopwatch.GetTimestamp() >= _retryAt)
            {
                WriteLocked();
            }
        }
    }

    /// <summary>Puts back values read from storage; they count as already written.</summary>
    protected void Restore(IReadOnlyDictionary<string, SettingValue> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        lock (_gate)
        {
            _values.Clear();
            foreach (var (key, value) in values)
            {
                _values[key] = value;
            }

            _dirty = false;
        }
    }

    /// <summary>
    /// Writes the given complete state. Returns false when it could not (after reporting why);
    /// the store then stays dirty and a later <see cref="Flush"/> tries again.
    /// </summary>
    protected abstract bool TryWrite(IReadOnlyList<SettingEntry> entries);

    private void WriteLocked()
    {
        if (TryWrite(SnapshotLocked()))
        {
            _dirty = false;
            _retryAt = 0;
        }
        else
        {
            _dirty = true;
            _retryAt = Stopwatch.GetTimestamp() + RetryTicks;
        }
    }

    private SettingEntry[] SnapshotLocked()
    {
        var entries = new SettingEntry[_values.Count];
        var i = 0;
        foreach (var (key, value) in _values)
        {
            entries[i++] = new SettingEntry(key, value);
        }

        Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    private bool TryGet(string key, SettingKind kind, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.SameAs(value))
            {
                return;
            }

            _values[key] = value;
            _dirty = true;
        }
    }
}
