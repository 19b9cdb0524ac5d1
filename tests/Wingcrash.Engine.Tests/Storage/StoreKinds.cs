using Wingcrash.Engine.Storage;

namespace Wingcrash.Engine.Tests.Storage;

/// <summary>Runs the store contract against both stores; the file store lives in its own temp folder.</summary>
public static class StoreKinds
{
    public static TheoryData<string> All => new() { "memory", "file" };

    public static ISettingsStore Make(string kind, TestFolder folder) => kind switch
    {
        "memory" => new MemorySettingsStore(),
        "file" => new FileSettingsStore(folder.Path),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
