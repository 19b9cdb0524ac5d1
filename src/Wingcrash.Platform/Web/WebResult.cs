namespace Wingcrash.Platform.Web;

/// <summary>How a request ended: a body, a network error (worth retrying) or another failure (not).</summary>
public sealed record WebResult
{
    private WebResult(WebOutcome outcome, string body, string error)
    {
        Outcome = outcome;
        Body = body;
        Error = error;
    }

    public WebOutcome Outcome { get; }

    /// <summary>The body as text; empty unless <see cref="Outcome"/> is <see cref="WebOutcome.Done"/>.</summary>
    public string Body { get; }

    /// <summary>What went wrong, in a few words; empty when done.</summary>
    public string Error { get; }

    public bool IsNetworkError => Outcome == WebOutcome.NetworkError;

    public static WebResult Done(string body) => new(WebOutcome.Done, body, "");

    /// <summary>The far side could not be reached or stopped answering in time.</summary>
    public static WebResult NetworkFailure(string error) => new(WebOutcome.NetworkError, "", error);

    /// <summary>The far side answered, but not with something the game takes (status, size, redirect).</summary>
    public static WebResult Refused(string error) => new(WebOutcome.Refused, "", error);
}
