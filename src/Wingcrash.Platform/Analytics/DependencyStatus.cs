namespace Wingcrash.Platform.Analytics;

/// <summary>The answer of a dependency check; only <see cref="Available"/> means the service can be used.</summary>
public enum DependencyStatus
{
    Available,

    /// <summary>The place the service keeps its events cannot be written.</summary>
    UnavailableStorage,

    /// <summary>The check itself failed.</summary>
    UnavailableOther,
}
