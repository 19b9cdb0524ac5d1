/*
 * Each draw advances the state, so a copied struct repeats the same sequence.
 */
using System.Numerics;

namespace Wingcrash.Engine.Rendering.Particles;

/// <summary>A tiny xorshift generator: deterministic per system and free of allocation.</summary>
internal struct ParticleRandom(uint seed)
{
    /// <summary>
    /// Xorshift never leaves zero, so a zero seed is replaced.
    /// </summary>
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float NextFloat()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        // The top 24 bits fit a float exactly; the largest result is 16777215/16777216, below 1.
        return (state >> 8) * (1f / 16777216f);
    }

    public Vector3 InsideUnitSphere()
    {
        // Redraws points from the cube's corners, keeping the distribution uniform.
        while (true)
        {
            var v = new Vector3((NextFloat() * 2f) - 1f, (NextFloat() * 2f) - 1f, (NextFloat() * 2f) - 1f);
            if (v.LengthSquared() <= 1f)
                return v;
        }
    }
}
