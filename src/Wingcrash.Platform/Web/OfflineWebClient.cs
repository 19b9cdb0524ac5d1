namespace Wingcrash.Platform.Web;

/// <summary>The web client of an offline run: every request fails as a network error without opening a socket.</summary>
public sealed class OfflineWebClient : IWebClient
{
    public Task<WebResult> GetAsync(Uri address, CancellationToken cancellation = default) =>
        Task.FromResult(WebResult.NetworkFailure("offline: no network requests are made"));
}
