/*
 * Keeps one GPU texture per descriptor together with the frame that last asked for it. Get uploads
 * through TexturePainter on a miss and renews the stamp on a hit; ReleaseUnusedSince unloads
 * whatever carries an older stamp, and Dispose unloads the rest. The cache owns the textures, so
 * callers must not unload them.
 */
using Raylib_cs;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Desktop.Rendering;

/// <summary>Generated textures by descriptor: painted on first use, freed when unused after a release request.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<GeneratedTexture, (Texture2D Texture, int LastUsed)> entries = [];
    private readonly List<GeneratedTexture> stale = [];

    public Texture2D Get(GeneratedTexture? descriptor, int frame)
    {
        descriptor ??= GeneratedTexture.White;
        if (entries.TryGetValue(descriptor, out var e))
        {
            entries[descriptor] = (e.Texture, frame);
            return e.Texture;
        }
        var t = TexturePainter.Upload(descriptor);
        entries[descriptor] = (t, frame);
        return t;
    }

    public int Count => entries.Count;

    /// <summary>
    /// Strictly older entries go: given 100, a texture stamped 99 is unloaded and one stamped 100
    /// stays.
    /// </summary>
    public int ReleaseUnusedSince(int frame)
    {
        stale.Clear();
        foreach (var (d, e) in entries)
            if (e.LastUsed < frame)
                stale.Add(d);
        foreach (var d in stale)
        {
            Raylib.UnloadTexture(entries[d].Texture);
            entries.Remove(d);
        }
        return stale.Count;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            Raylib.UnloadTexture(e.Texture);
        entries.Clear();
    }
}
