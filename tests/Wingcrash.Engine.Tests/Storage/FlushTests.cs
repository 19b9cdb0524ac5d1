/*
 * Pins down when a settings store writes, mostly by counting writes in MemorySettingsStore. Flush
 * writes once after a change and not again until the next one, while Save writes regardless. The
 * last test uses the file store to check that a Flush with nothing to write allocates no memory.
 */
using Wingcrash.Engine.Storage;

namespace Wingcrash.Engine.Tests.Storage;

public sealed class FlushTests
{
    /// <summary>
    /// Changes run against i = 1, f = 0 and s = "a". Negative zero counts as a change although -0f
    /// == 0f, and setting then deleting a new key still costs one write although the contents end
    /// as they began.
    /// </summary>
    public static TheoryData<string, Action<ISettingsStore>, int> Changes => new()
    {
        { "nothing", _ => { }, 0 },
        { "new key", s => s.SetInt("b", 1), 1 },
        { "same int again", s => s.SetInt("i", 1), 0 },
        { "other int", s => s.SetInt("i", 2), 1 },
        { "same float again", s => s.SetFloat("f", 0f), 0 },
        { "negative zero over zero", s => s.SetFloat("f", -0f), 1 },
        { "same string again", s => s.SetString("s", "a"), 0 },
        { "same number as another type", s => s.SetFloat("i", 1f), 1 },
        { "delete missing key", s => s.DeleteKey("missing"), 0 },
        { "delete key", s => s.DeleteKey("i"), 1 },
        { "delete all", s => s.DeleteAll(), 1 },
        { "set then delete", s => { s.SetInt("b", 1); s.DeleteKey("b"); }, 1 },
        { "read only", s => { s.GetInt("i"); s.HasKey("s"); _ = s.Entries; }, 0 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Flush_writes_only_after_a_change(string name, Action<ISettingsStore> change, int expectedWrites)
    {
        var store = new MemorySettingsStore();
        store.SetInt("i", 1);
        store.SetFloat("f", 0f);
        store.SetString("s", "a");
        store.Save();

        change(store);
        store.Flush();
        store.Flush();

        // The setup's own Save is subtracted, and the second Flush above must not have added a
        // write.
        Assert.True(expectedWrites == store.WriteCount - 1, $"{name}: {store.WriteCount - 1} writes");
    }

    [Fact]
    public void DeleteAll_on_an_empty_store_is_no_change()
    {
        var store = new MemorySettingsStore();

        store.DeleteAll();
        store.Flush();

        Assert.Equal(0, store.WriteCount);
    }

    [Fact]
    public void Save_writes_even_when_nothing_changed()
    {
        var store = new MemorySettingsStore();

        store.Save();
        store.Save();

        Assert.Equal(2, store.WriteCount);
    }

    [Fact]
    public void A_clean_Flush_allocates_nothing()
    {
        using var folder = new TestFolder();
        var store = new FileSettingsStore(folder.Path);
        store.SetInt("i", 1);
        store.Flush();
        // The first Flush writes; this one runs the clean path once before measuring, so one-time
        // costs stay out of the count.
        store.Flush();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            store.Flush();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
