namespace Wingcrash.Platform.Web;

/// <summary>
/// A stand-in web client for tests: answers requests from a queue of prepared results (a network error
/// once the queue is empty) and remembers every address asked for. Reaches nothing outside the process.
/// </summary>
public sealed class ScriptedWebClient : IWebClient
{
    private readonly Queue<WebResult> answers = new();
    private readonly List<Uri> requested = [];

    public IReadOnlyList<Uri> Requested => requested;

    public ScriptedWebClient Answer(WebResult result)
    {
        answers.Enqueue(result);
        return this;
    }

    public Task<WebResult> GetAsync(Uri address, CancellationToken cancellation = default)
    {
        requested.Add(address);
        return Task.FromResult(answers.TryDequeue(out var r) ? r : WebResult.NetworkFailure("no answer prepared"));
    }
}
