namespace Wingcrash.Platform.Web;

/// <summary>GETs web addresses for the game. Answers are treated as hostile: bounded in time and size.</summary>
public interface IWebClient
{
    /// <summary>
    /// GETs <paramref name="address"/>. Never throws for anything the far side does: every failure comes
    /// back as a <see cref="WebResult"/> saying whether it was a network error. Completes on any thread.
    /// </summary>
    Task<WebResult> GetAsync(Uri address, CancellationToken cancellation = default);
}
