/*
 * Mixes the looping tune into a sample buffer, as eight bars of four half-second beats. Each beat
 * plucks a chord and its bass, and each bar lays two longer melody notes on top. Pluck adds to
 * what the buffer holds, so notes blend whatever order they are written in.
 */
namespace Wingcrash.Desktop.Audio;

internal static partial class SoundSynth
{
    // I - V - vi - IV in C, two bars each at 120 bpm: 16 s, which loops seamlessly.
    private static readonly float[][] Chords =
    [
        [261.63f, 329.63f, 392.00f],
        [196.00f, 246.94f, 293.66f],
        [220.00f, 261.63f, 329.63f],
        [174.61f, 220.00f, 261.63f],
    ];

    /// <summary>
    /// Indexes into the ten-note scale in Music, so each value must stay within 0 to 9.
    /// </summary>
    private static readonly int[] Melody = [0, 2, 4, 2, 7, 4, 2, 0, 4, 5, 7, 9, 7, 5, 4, 2];

    private static void Music(float[] s)
    {
        const float beat = 0.5f;
        var scale = new[] { 523.25f, 587.33f, 659.25f, 698.46f, 783.99f, 880.00f, 987.77f, 1046.5f, 1174.7f, 1318.5f };
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = Chords[bar / 2];
            for (var b = 0; b < 4; b++)
            {
                var at = ((bar * 4) + b) * beat;
                foreach (var f in chord)
                    Pluck(s, at, f, 0.07f, 3f, beat);
                Pluck(s, at, chord[0] / 2f, 0.16f, 4f, beat);
            }
            for (var n = 0; n < 2; n++)
            {
                // Bar 3, n = 1 reads Melody[7], which is 0: 523.25 Hz, starting at 7 s.
                var note = Melody[((bar * 2) + n) % Melody.Length];
                Pluck(s, (bar * 4 * beat) + (n * 2 * beat), scale[note], 0.09f, 2.5f, 2 * beat);
            }
        }
    }

    /// <summary>A soft plucked note, cut off at the end of its slot so the loop end stays clean.</summary>
    private static void Pluck(float[] s, float at, float freq, float amp, float decay, float length)
    {
        var start = (int)(at * SampleRate);
        var count = (int)(length * SampleRate);
        for (var i = 0; i < count && start + i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            // Ramps down over the last 882 samples (0.02 s); with 441 left the factor is 0.5.
            var release = MathF.Min(1f, (count - i) / (0.02f * SampleRate));
            var env = MathF.Exp(-decay * t) * MathF.Min(1f, t * 200f) * release;
            var v = MathF.Sin(MathF.Tau * freq * t) + (0.3f * MathF.Sin(MathF.Tau * freq * 2f * t));
            s[start + i] += amp * env * v;
        }
    }
}
