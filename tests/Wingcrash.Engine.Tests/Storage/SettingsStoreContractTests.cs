/*
 * Holds the memory store and the file store to the same rules for typed reads, defaults, deletion
 * and key order. The theories take a kind name from StoreKinds.All and build the store through
 * StoreKinds.Make, so a new kind added there is covered by them too. The file store works in this
 * instance's temp folder, which is removed in Dispose. These tests read from the same store they
 * wrote to; reopening from disk is not exercised here.
 */
using Wingcrash.Engine.Storage;

namespace Wingcrash.Engine.Tests.Storage;

public sealed class SettingsStoreContractTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void Each_type_reads_back_and_other_types_read_the_callers_default(string kind)
    {
        var store = StoreKinds.Make(kind, _folder);
        store.SetInt("i", 7);
        store.SetFloat("f", 1.5f);
        store.SetString("s", "hi");

        Assert.Equal(7, store.GetInt("i"));
        Assert.Equal(1.5f, store.GetFloat("f"));
        Assert.Equal("hi", store.GetString("s"));

        // A read with the wrong type acts as if the key were missing and does not convert: the int
        // 7 read as a float gives the caller's -1, not 7.
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal("d", store.GetString("f", "d"));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("s", -1f));
        Assert.Equal(0, store.GetInt("s"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void Missing_keys_read_zero_empty_or_the_callers_default(string kind)
    {
        var store = StoreKinds.Make(kind, _folder);

        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal(22, store.GetInt("missing", 22));
        Assert.Equal(0.25f, store.GetFloat("missing", 0.25f));
        Assert.Equal("x", store.GetString("missing", "x"));
        Assert.False(store.HasKey("missing"));
        // The reads above passed defaults, and none of those may have been stored as a side
        // effect.
        Assert.Empty(store.Keys);
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void Setting_a_key_with_another_type_replaces_its_value(string kind)
    {
        var store = StoreKinds.Make(kind, _folder);
        store.SetInt("k", 5);
        store.SetString("k", "five");

        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("five", store.GetString("k"));
        // A key has one slot shared by the types, so the string replaces the int instead of
        // sitting beside it.
        var entry = Assert.Single(store.Entries);
        Assert.Equal(new SettingEntry("k", SettingValue.Of("five")), entry);
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void Keys_are_case_sensitive(string kind)
    {
        var store = StoreKinds.Make(kind, _folder);
        store.SetInt("Coins", 3);
        store.SetInt("coins", 4);

        Assert.Equal(3, store.GetInt("Coins"));
        Assert.Equal(4, store.GetInt("coins"));
        Assert.False(store.HasKey("COINS"));
        // Ordinal order puts "Coins" first because 'C' is 67 and 'c' is 99.
        Assert.Equal(["Coins", "coins"], store.Keys);
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void DeleteKey_removes_one_key_and_DeleteAll_removes_every_key(string kind)
    {
        var store = StoreKinds.Make(kind, _folder);
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");

        store.DeleteKey("b");
        // Deleting a key that was never set must neither throw nor disturb the others.
        store.DeleteKey("never-set");

        Assert.True(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
        Assert.Equal(0f, store.GetFloat("b"));
        Assert.Equal(["a", "c"], store.Keys);

        store.DeleteAll();

        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("c"));
        Assert.Empty(store.Keys);
        Assert.Empty(store.Entries);
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void Entries_list_every_key_in_ordinal_order_with_its_type_and_value(string kind)
    {
        var store = StoreKinds.Make(kind, _folder);
        store.SetString("b", "text");
        store.SetFloat("a", 0.5f);
        store.SetInt("B", -3);

        // Keys sort by character code: 'B' 66, 'a' 97, 'b' 98, where a language-aware sort would
        // put "a" first. The fields a kind does not use must be 0 or null, or the entries would
        // not compare equal.
        Assert.Equal(
            [
                new SettingEntry("B", new SettingValue(SettingKind.Int, -3, 0f, null)),
                new SettingEntry("a", new SettingValue(SettingKind.Float, 0, 0.5f, null)),
                new SettingEntry("b", new SettingValue(SettingKind.String, 0, 0f, "text")),
            ],
            store.Entries);
    }

    [Fact]
    public void Writes_from_many_threads_all_land()
    {
        var store = new MemorySettingsStore();

        // Setting and flushing overlap across threads on distinct keys, so a lost update shows up
        // as a missing key or wrong value below, and an exception in a body is rethrown by
        // Parallel.For.
        Parallel.For(0, 1000, i =>
        {
            store.SetInt("k" + i, i);
            store.Flush();
        });

        Assert.Equal(1000, store.Keys.Count);
        Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(i, store.GetInt("k" + i)));
    }
}
