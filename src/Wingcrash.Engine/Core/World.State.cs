namespace Wingcrash.Engine.Core;

public sealed partial class World
{
    // Slot numbers are handed out once per state type for the whole process; each world keeps its own objects.
    private static int stateTypes;
    private object?[] states = [];

    /// <summary>
    /// This world's one <typeparamref name="T"/>, made on first use: where game code keeps what would
    /// otherwise be a process-wide static (input axes, callback lists, cached lookups), so two worlds in
    /// one process never share it. Lives as long as the world, across scene loads. Main thread.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        var slot = StateSlot<T>.Index;
        if (slot >= states.Length)
            Array.Resize(ref states, Math.Max(slot + 1, states.Length * 2));
        return (T)(states[slot] ??= new T());
    }

    private static class StateSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref stateTypes) - 1;
    }
}
