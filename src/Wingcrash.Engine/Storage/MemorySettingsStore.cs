namespace Wingcrash.Engine.Storage;

/// <summary>A settings store that lives only in memory, for tests; it counts the writes a file store would make.</summary>
public sealed class MemorySettingsStore : SettingsStore
{
    private int _writeCount;

    /// <summary>How many times the store has been written (by <see cref="SettingsStore.Save"/> or a dirty <see cref="SettingsStore.Flush"/>).</summary>
    public int WriteCount => Volatile.Read(ref _writeCount);

    protected override bool TryWrite(IReadOnlyList<SettingEntry> entries)
    {
        Interlocked.Increment(ref _writeCount);
        return true;
    }
}
