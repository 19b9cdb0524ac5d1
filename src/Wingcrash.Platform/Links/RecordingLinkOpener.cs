namespace Wingcrash.Platform.Links;

/// <summary>A stand-in opener for tests and headless runs: applies the same check and remembers what it would have opened.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    /// <summary>When set, every checked address fails with this reason (a desktop without an opener).</summary>
    public string? FailWith { get; set; }

    public bool Open(string link, out string problem)
    {
        if (!WebLink.TryParse(link, out var uri, out problem))
            return false;
        if (FailWith is not null)
        {
            problem = FailWith;
            return false;
        }
        opened.Add(uri.AbsoluteUri);
        return true;
    }
}
