namespace Wingcrash.Engine.UI.Events;

/// <summary>
/// A list of callbacks (a button's click). Listeners added or removed while it is being invoked take
/// effect from the next invoke. Invoking allocates nothing.
/// </summary>
public sealed class UiEvent
{
    private Action[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the last registration of <paramref name="listener"/> (equal delegates match).</summary>
    public void RemoveListener(Action listener)
    {
        var i = Array.LastIndexOf(listeners, listener);
        if (i >= 0)
            listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        var current = listeners;
        foreach (var l in current)
            l();
    }
}
