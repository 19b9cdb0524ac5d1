/*
 * Carries a failure as a code and message, compared by value; the constants name codes, but Code
 * accepts any int.
 */
namespace Wingcrash.Platform.Ads;

/// <summary>Why a load or a display failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFill = 204;
    public const int NoNetwork = -1009;
    public const int NotInitialized = -1;
    public const int NotReady = -23;
    public const int DisplayFailed = -4205;
    public const int InvalidUnit = -5001;
}
