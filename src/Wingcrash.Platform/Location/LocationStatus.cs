/*
 * States a location service reports; Stopped, being 0, is the default.
 */
namespace Wingcrash.Platform.Location;

public enum LocationStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}
