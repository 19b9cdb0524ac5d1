namespace Wingcrash.Game.Content.Worlds;

/// <summary>A small deterministic generator (xorshift) so a world looks the same on every run and machine.</summary>
internal sealed class SeededRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + ((max - min) * Next());

    /// <summary>A whole number in [min, max).</summary>
    public int Range(int min, int max) => min + (int)(Next() * (max - min));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
