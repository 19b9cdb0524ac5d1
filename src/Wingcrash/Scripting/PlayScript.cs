namespace Wingcrash.Scripting;

/// <summary>A parsed play script: its steps in order and where it came from (for messages).</summary>
internal sealed record PlayScript(string Source, IReadOnlyList<PlayStep> Steps);
