/*
 * Kills real writer processes at random moments and checks that the settings file still holds one
 * complete write. The writer stores a counter along with values derived from it, so
 * AssertCompleteWrite can detect a mixture of two writes.
 */
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;

namespace Wingcrash.Engine.Tests.Storage;

public sealed class DurabilityTests : IDisposable
{
    private readonly TestFolder _folder = new();
    /// <summary>
    /// The seed repeats the delays, though where a kill lands in a write still varies with the
    /// machine.
    /// </summary>
    private readonly Random _random = new(20240611);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_writer_killed_at_random_moments_always_leaves_a_complete_store()
    {
        var last = 0;
        for (var round = 0; round < 20; round++)
        {
            using (var writer = await StoreWriterProcess.StartAsync(_folder.Path))
            {
                await Task.Delay(_random.Next(0, 40));
                await writer.KillAsync();
            }

            var n = AssertCompleteWrite();
            // An old but complete file would pass the check above; the strict rise shows that this
            // round's writer got a write through.
            Assert.True(n > last, $"round {round}: n went from {last} to {n}");
            last = n;
        }
    }

    [Fact]
    public async Task Two_writers_at_once_never_tear_the_file()
    {
        for (var round = 0; round < 5; round++)
        {
            using var first = await StoreWriterProcess.StartAsync(_folder.Path);
            using var second = await StoreWriterProcess.StartAsync(_folder.Path);
            await Task.Delay(_random.Next(10, 60));
            await Task.WhenAll(first.KillAsync(), second.KillAsync());

            Assert.True(AssertCompleteWrite() > 0);
        }
    }

    /// <summary>Opens the store as the game would and checks it holds one whole write of the writer; returns its counter.</summary>
    private int AssertCompleteWrite()
    {
        using var capture = Log.Capture();
        var store = new FileSettingsStore(_folder.Path);
        var n = store.GetInt("n");

        // An empty log also rules out a silent rescue, since restoring from the backup copy logs a
        // line.
        Assert.Empty(capture.Lines);
        Assert.DoesNotContain(_folder.Names(), name => name.Contains(".corrupt-", StringComparison.Ordinal));
        Assert.Equal(["f", "n", "n2", "s"], store.Keys);
        // With n = 7 the store must hold 14, v7 and 3.5; values from different writes would not
        // agree.
        Assert.Equal(2 * n, store.GetInt("n2"));
        Assert.Equal("v" + n, store.GetString("s"));
        Assert.Equal(n * 0.5f, store.GetFloat("f"));
        return n;
    }
}
