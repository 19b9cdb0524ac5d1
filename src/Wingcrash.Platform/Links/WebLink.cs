/*
 * Runs four checks in order and stops at the first that fails, giving its reason in problem; uri
 * is set only after all have passed, so a refusal leaves it null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Wingcrash.Platform.Links;

/// <summary>The one check every link passes before it leaves the game: an absolute http or https address.</summary>
public static class WebLink
{
    public static bool TryParse(string? link, [NotNullWhen(true)] out Uri? uri, out string problem)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(link))
        {
            problem = "the address is empty";
            return false;
        }
        if (!Uri.TryCreate(link, UriKind.Absolute, out var parsed))
        {
            problem = "not an absolute address";
            return false;
        }
        // Uri lower-cases the scheme, so one typed as HTTPS passes, while an ftp or mailto address
        // parses as absolute yet is refused here.
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            problem = $"only http and https addresses are opened, not {parsed.Scheme}";
            return false;
        }
        if (parsed.Host.Length == 0)
        {
            problem = "the address names no host";
            return false;
        }
        uri = parsed;
        problem = "";
        return true;
    }
}
