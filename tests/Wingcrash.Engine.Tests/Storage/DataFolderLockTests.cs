/*
 * Checks that a data folder can be locked by one holder at a time, and that a busy lock is told
 * apart from one that cannot be created.
 */
using Wingcrash.Engine.Storage;

namespace Wingcrash.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_lock_is_held_by_one_holder_at_a_time_and_free_again_after()
    {
        var first = DataFolderLock.Acquire(_folder.Path);

        var busy = Assert.Throws<DataFolderBusyException>(() => DataFolderLock.Acquire(_folder.Path));
        Assert.Contains(_folder.Path, busy.Message, StringComparison.Ordinal);

        first.Dispose();
        // Acquiring again proves that Dispose released the lock. The lock file itself stays
        // behind, so its presence does not mean that the folder is in use.
        DataFolderLock.Acquire(_folder.Path).Dispose();
        Assert.Equal([DataFolderLock.FileName], _folder.Names());
    }

    [Fact]
    public void A_folder_where_the_lock_cannot_be_made_is_a_data_folder_problem_not_a_busy_one()
    {
        // A folder under the lock's name prevents a lock file from being opened there.
        Directory.CreateDirectory(_folder.File(DataFolderLock.FileName));

        var e = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(_folder.Path));

        Assert.IsNotType<DataFolderBusyException>(e);
        Assert.Contains("cannot be written", e.Message, StringComparison.Ordinal);
    }
}
