using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Services;

/// <summary>
/// Gateway of play events. Senders reach it only through <see cref="Instance"/>, which stays empty
/// until an analytics object is placed in the scene; senders skip their event then.
/// </summary>
public sealed class AnalyticsManager : Behaviour
{
    private readonly List<string> sent = [];

    public static AnalyticsManager? Instance { get; private set; }

    public IReadOnlyList<string> SentEvents => sent;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void ReportEvent(string eventString) => sent.Add(eventString);
}
