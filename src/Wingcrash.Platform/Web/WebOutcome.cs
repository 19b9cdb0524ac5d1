/*
 * Tells a failure worth retrying (NetworkError) from a final one (Refused).
 */
namespace Wingcrash.Platform.Web;

public enum WebOutcome
{
    Done,
    NetworkError,
    Refused,
}
