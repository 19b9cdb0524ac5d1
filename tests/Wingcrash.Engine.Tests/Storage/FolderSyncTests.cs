/*
 * Checks that FolderSync.Flush returns true for an existing folder on Linux and false elsewhere,
 * and false without throwing for a missing folder.
 */
using Wingcrash.Engine.Storage;

namespace Wingcrash.Engine.Tests.Storage;

public sealed class FolderSyncTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_folder_is_synced_on_Linux_and_a_missing_one_is_not_an_error()
    {
        Assert.Equal(OperatingSystem.IsLinux(), FolderSync.Flush(_folder.Path));
        Assert.False(FolderSync.Flush(_folder.File("missing")));
    }
}
