namespace Wingcrash.Desktop.Rendering;

/// <summary>Counters of the last rendered frame.</summary>
internal sealed class RenderStats
{
    /// <summary>Mesh draws plus immediate-mode batches (sky, particles, trails, sprites).</summary>
    public int DrawCalls { get; set; }

    /// <summary>Vertices sent by mesh draws (software GL pays for each one).</summary>
    public int Vertices { get; set; }

    public int StaticChunks { get; set; }

    public int StaticVertices { get; set; }

    public int Particles { get; set; }
}
