/*
 * Performs a GET and reports how it ended as a WebResult; only a null address or the caller's own
 * cancellation is meant to leave as an exception. GetAsync sets the deadline and maps exceptions,
 * Fetch walks the redirect chain by hand, and ReadCapped collects the body. One token carries the
 * deadline through all three, so redirects share a single time budget instead of each starting a
 * new one. The limits are fixed at construction, and one HttpClient serves every request until
 * Dispose.
 */
using System.Net;
using System.Text;
using Wingcrash.Platform.Links;

namespace Wingcrash.Platform.Web;

/// <summary>
/// GETs over HTTP with the far side treated as hostile: the whole exchange (headers and body) must end
/// within <see cref="Timeout"/>, a body longer than <see cref="MaxBodyBytes"/> is refused as soon as it
/// passes the cap, and redirects are followed (at most <see cref="MaxRedirects"/>) only to http or https
/// addresses and never from https down to http.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    public const int DefaultMaxBodyBytes = 16 * 1024;
    public const int MaxRedirects = 3;

    private readonly HttpClient http;

    public HttpWebClient(TimeSpan? timeout = null, int maxBodyBytes = DefaultMaxBodyBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBodyBytes);
        Timeout = timeout ?? TimeSpan.FromSeconds(10);
        MaxBodyBytes = maxBodyBytes;
        // Automatic redirects are off so that Fetch sees each 3xx answer and can check its target.
        // With no decompression, the body cap counts the bytes as sent. The header limit is in
        // kilobytes.
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseCookies = false,
            ConnectTimeout = Timeout,
            MaxResponseHeadersLength = 16,
            AutomaticDecompression = DecompressionMethods.None,
        };
        // HttpClient's own timeout would stop counting once the headers are in, so it is switched
        // off and the deadline in GetAsync covers the body too.
        http = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public TimeSpan Timeout { get; }

    public int MaxBodyBytes { get; }

    public async Task<WebResult> GetAsync(Uri address, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(address);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(Timeout);
        try
        {
            // Awaited here so that the catches below see the failure and the deadline source
            // outlives the fetch. If the caller cancelled, the filter does not match and the
            // cancellation goes on to the caller.
            return await Fetch(address, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return WebResult.NetworkFailure($"no complete answer within {Timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            return WebResult.NetworkFailure(e.Message);
        }
        catch (IOException e)
        {
            return WebResult.NetworkFailure(e.Message);
        }
    }

    public void Dispose() => http.Dispose();

    private async Task<WebResult> Fetch(Uri address, CancellationToken token)
    {
        if (!WebLink.TryParse(address.OriginalString, out var current, out var problem))
            return WebResult.Refused(problem);
        for (var hop = 0; ; hop++)
        {
            // Returns at the headers, so status and declared length are judged before any body is
            // read.
            using var response = await http.GetAsync(current, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status is >= 300 and < 400 && response.Headers.Location is { } location)
            {
                // hop counts the redirects already followed: those answered at hops 0, 1 and 2 are
                // followed, a fourth is refused, which makes four requests at most.
                if (hop >= MaxRedirects)
                    return WebResult.Refused($"more than {MaxRedirects} redirects");
                // A relative Location is resolved against the address that sent it, not the first
                // one.
                var next = location.IsAbsoluteUri ? location : new Uri(current, location);
                if (next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps)
                    return WebResult.Refused($"redirect to a {next.Scheme} address refused");
                if (current.Scheme == Uri.UriSchemeHttps && next.Scheme == Uri.UriSchemeHttp)
                    return WebResult.Refused("redirect from https to http refused");
                current = next;
                continue;
            }
            // A 3xx without a Location header also ends here, for example as "HTTP 304".
            if (status is < 200 or >= 300)
                return WebResult.Refused($"HTTP {status}");
            // A missing length is null and compares as false, so such a body goes on to be counted
            // by ReadCapped.
            if (response.Content.Headers.ContentLength > MaxBodyBytes)
                return WebResult.Refused($"body of {response.Content.Headers.ContentLength} bytes is over the {MaxBodyBytes}-byte cap");
            return await ReadCapped(response.Content, token).ConfigureAwait(false);
        }
    }

    private async Task<WebResult> ReadCapped(HttpContent content, CancellationToken token)
    {
        // The spare byte tells a full body from an oversized one: with a cap of 16384, exactly
        // 16384 bytes leave room for one more read, which returns 0 and succeeds, while a 16385th
        // byte fills the buffer and ends the loop.
        var buffer = new byte[MaxBodyBytes + 1];
        var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
        {
            var length = 0;
            while (length < buffer.Length)
            {
                // A read may return only part of what is coming, so each one continues where the
                // last stopped, until 0 marks the end.
                var n = await stream.ReadAsync(buffer.AsMemory(length), token).ConfigureAwait(false);
                if (n == 0)
                    return WebResult.Done(Encoding.UTF8.GetString(buffer, 0, length));
                length += n;
            }
            return WebResult.Refused($"body is over the {MaxBodyBytes}-byte cap");
        }
    }
}
