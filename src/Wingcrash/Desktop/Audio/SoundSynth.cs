/*
 * Turns a clip's kind and duration into samples by formula. Render makes a silent buffer and hands
 * it to the generator for that kind: Tone, Bell and Music add to the buffer and so can be layered,
 * while the others overwrite it. Noise generators share one NoiseSource passed by ref, because a
 * copy would leave the caller's state where it was. EngineHum is also called directly by
 * StreamVoice, which keeps the phase between buffers.
 */
using Wingcrash.Engine.Audio;

namespace Wingcrash.Desktop.Audio;

/// <summary>Renders the game's sounds as mono float samples; deterministic, so every run sounds the same.</summary>
internal static partial class SoundSynth
{
    public const int SampleRate = 44100;

    public static float[] Render(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // At least one sample, so a zero duration still gives a usable array; 0.5 s gives 22050.
        var n = Math.Max(1, (int)(clip.Duration * SampleRate));
        var s = new float[n];
        // The seed depends on the kind alone, so clips of one kind draw the same noise sequence.
        var noise = new NoiseSource(0xC0FFEEu + (uint)clip.Kind);
        switch (clip.Kind)
        {
            case SynthKind.Explosion:
                Explosion(s, ref noise);
                break;
            case SynthKind.Collapse:
                Collapse(s, ref noise);
                break;
            case SynthKind.Click:
                Tone(s, 0, n, 1800f, 0.5f, decay: 60f);
                break;
            case SynthKind.Cash:
                Bell(s, 0f, 1318.5f, 0.35f, 9f);
                // Starts 0.09 s in and is added over the first bell, which is still ringing.
                Bell(s, 0.09f, 1760f, 0.35f, 7f);
                break;
            case SynthKind.Brake:
                Brake(s, ref noise);
                break;
            case SynthKind.CheckpointChime:
                Bell(s, 0f, 1046.5f, 0.3f, 6f);
                Bell(s, 0.1f, 1318.5f, 0.3f, 6f);
                Bell(s, 0.2f, 1568f, 0.3f, 5f);
                break;
            case SynthKind.MusicLoop:
                Music(s);
                break;
            case SynthKind.Wind:
                FilteredNoise(s, ref noise, 0.02f, 0.25f, fadeEnds: false);
                break;
            case SynthKind.Whoosh:
                FilteredNoise(s, ref noise, 0.08f, 0.5f, fadeEnds: true);
                break;
            case SynthKind.EngineHum:
                var phase = 0.0;
                EngineHum(s, ref phase, 1f);
                break;
        }
        return s;
    }

    /// <summary>Propeller drone: a buzzy fundamental with a blade-rate chop; the phase carries across calls so pitch glides.</summary>
    public static void EngineHum(Span<float> s, ref double phase, float pitch)
    {
        // Cycles per sample: at pitch 1 the hum is 85 Hz, about 519 samples a cycle. The floor of
        // 0.05 keeps the phase moving at zero or negative pitch.
        var step = 85.0 * Math.Max(0.05f, pitch) / SampleRate;
        for (var i = 0; i < s.Length; i++)
        {
            phase = (phase + step) % 1.0;
            var p = phase * Math.Tau;
            var buzz = (Math.Sin(p) * 0.6) + (Math.Sin(2 * p) * 0.3) + (Math.Sin(3 * p) * 0.18) + (Math.Sin(5 * p) * 0.08);
            // Half the angle runs from 0 to pi within a cycle, so the chop swells from 0.75 to 1
            // and back, and meets itself where the phase wraps.
            var chop = 0.75 + (0.25 * Math.Sin(p * 0.5));
            s[i] = (float)(buzz * chop * 0.35);
        }
    }

    private static void Tone(float[] s, int start, int length, float freq, float amp, float decay)
    {
        for (var i = 0; i < length && start + i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            s[start + i] += amp * MathF.Sin(MathF.Tau * freq * t) * MathF.Exp(-decay * t);
        }
    }

    /// <summary>A struck bell: fundamental plus two inharmonic partials, fast attack, exponential decay.</summary>
    private static void Bell(float[] s, float at, float freq, float amp, float decay)
    {
        var start = (int)(at * SampleRate);
        for (var i = 0; start + i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            // The attack reaches full level after 1/400 s, which avoids a click at the strike.
            var env = MathF.Exp(-decay * t) * MathF.Min(1f, t * 400f);
            var v = MathF.Sin(MathF.Tau * freq * t) + (0.4f * MathF.Sin(MathF.Tau * freq * 2.76f * t)) + (0.2f * MathF.Sin(MathF.Tau * freq * 5.4f * t));
            s[start + i] += amp * env * v * 0.6f;
        }
    }

    private static void Explosion(float[] s, ref NoiseSource noise)
    {
        float low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            // A one-pole low-pass: the value moves 6% of the way to each new noise sample, leaving
            // a rumble.
            low += (noise.Next() - low) * 0.06f;
            // The pitch falls faster than the bracket suggests, since t multiplies it again: the
            // actual frequency is 55 - 60t, or 25 Hz at 0.5 s.
            var thump = MathF.Sin(MathF.Tau * (55f - (30f * t)) * t) * MathF.Exp(-6f * t);
            s[i] = ((low * 2.2f * MathF.Exp(-2.5f * t)) + (thump * 0.7f)) * MathF.Min(1f, t * 300f);
        }
    }

    private static void Collapse(float[] s, ref NoiseSource noise)
    {
        float low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            low += (noise.Next() - low) * 0.03f;
            // Noise spans a range of 2, so the top 0.0007 comes up about 15 times a second, each a
            // single-sample crack.
            var crack = noise.Next() > 0.9993f ? 1f : 0f;
            s[i] = (low * 2.5f * MathF.Exp(-1.2f * t) * MathF.Min(1f, t * 20f)) + (crack * 0.5f * MathF.Exp(-1.5f * t));
        }
    }

    private static void Brake(float[] s, ref NoiseSource noise)
    {
        float band = 0f, prev = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            var x = noise.Next();
            // Differencing neighbouring samples removes the lows and the smoothing then tames the
            // highs, leaving a band of hiss.
            band += ((x - prev) - band) * 0.2f;
            prev = x;
            var squeal = MathF.Sin(MathF.Tau * (950f + (60f * MathF.Sin(t * 30f))) * t) * 0.15f;
            // Fades in over 1/30 s and out over the last 0.2 s, so neither end clicks.
            var env = MathF.Min(1f, t * 30f) * MathF.Min(1f, (s.Length - i) / (0.2f * SampleRate));
            s[i] = ((band * 0.5f) + squeal) * env;
        }
    }

    private static void FilteredNoise(float[] s, ref NoiseSource noise, float cutoff, float amp, bool fadeEnds)
    {
        float low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            low += (noise.Next() - low) * cutoff;
            // Half a sine over the whole buffer: silent at the start, full in the middle, near
            // silent at the end.
            var env = fadeEnds ? MathF.Sin(MathF.PI * i / s.Length) : 1f;
            s[i] = low * amp * 4f * env;
        }
    }

    /// <summary>A small xorshift noise source in [-1, 1].</summary>
    private struct NoiseSource(uint seed)
    {
        /// <summary>
        /// Must not be zero: the shifts and xors would keep it there and Next would return -1 each
        /// time.
        /// </summary>
        private uint state = seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            // Keeps the top 24 bits, which a float holds exactly, and scales them: 0 gives -1,
            // 8388608 gives 0, and the largest falls just short of 1.
            return ((state >> 8) * (2f / 16777216f)) - 1f;
        }
    }
}
