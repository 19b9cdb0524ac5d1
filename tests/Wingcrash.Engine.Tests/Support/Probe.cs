using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Tests.Support;

/// <summary>A behaviour that records every lifecycle hook and can run a test's action during Update.</summary>
public class Probe(EventLog log, string label) : Behaviour
{
    public EventLog Log { get; } = log;

    public string Label { get; } = label;

    /// <summary>Runs inside Update after the entry is recorded.</summary>
    public Action<Probe>? DuringUpdate { get; set; }

    protected internal override void Awake() => Log.Add($"{Label}.Awake");

    protected internal override void OnEnable() => Log.Add($"{Label}.OnEnable");

    protected internal override void Start() => Log.Add($"{Label}.Start");

    protected internal override void FixedUpdate() => Log.Add($"{Label}.FixedUpdate");

    protected internal override void Update()
    {
        Log.Add($"{Label}.Update");
        DuringUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Log.Add($"{Label}.LateUpdate");

    protected internal override void OnDisable() => Log.Add($"{Label}.OnDisable");

    protected internal override void OnDestroy() => Log.Add($"{Label}.OnDestroy");
}
