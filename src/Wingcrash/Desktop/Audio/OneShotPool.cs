using Raylib_cs;

namespace Wingcrash.Desktop.Audio;

/// <summary>A few aliases of one sound, taken in turn, so overlapping one-shots do not cut each other off.</summary>
internal sealed class OneShotPool(Sound shared) : IDisposable
{
    private readonly Sound[] aliases = [Raylib.LoadSoundAlias(shared), Raylib.LoadSoundAlias(shared), Raylib.LoadSoundAlias(shared), Raylib.LoadSoundAlias(shared)];
    private int next;

    public Sound Next()
    {
        var s = aliases[next];
        next = (next + 1) % aliases.Length;
        return s;
    }

    public void Dispose()
    {
        foreach (var a in aliases)
            Raylib.UnloadSoundAlias(a);
    }
}
