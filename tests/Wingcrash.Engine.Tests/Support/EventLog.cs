namespace Wingcrash.Engine.Tests.Support;

/// <summary>Ordered record of the hooks that ran, as "label.Hook" entries.</summary>
public sealed class EventLog
{
    private readonly List<string> entries = [];

    public IReadOnlyList<string> Entries => entries;

    public void Add(string entry) => entries.Add(entry);

    public void Clear() => entries.Clear();

    /// <summary>Entries recorded since the last call, then forgets them.</summary>
    public string[] Take()
    {
        var taken = entries.ToArray();
        entries.Clear();
        return taken;
    }

    public int Count(string entry) => entries.Count(e => e == entry);
}
