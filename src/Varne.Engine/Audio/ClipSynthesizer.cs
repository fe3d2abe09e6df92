namespace Varne.Engine;

public enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// Builds a clip by mixing notes into a buffer: a waveform with a pitch glide and an envelope (attack, decay,
/// release). Noise uses its frequency as a low-pass cut-off. Deterministic: the same notes give the same samples.
/// </summary>
public sealed class ClipSynthesizer
{
    public const int DefaultSampleRate = 22050;

    readonly float[] mix;
    readonly int rate;
    uint noise = 0x9E3779B9u;

    public ClipSynthesizer(float seconds, int sampleRate = DefaultSampleRate)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip needs a positive length.");
        rate = sampleRate;
        mix = new float[(int)MathF.Ceiling(seconds * sampleRate)];
    }

    public float Length => mix.Length / (float)rate;

    /// <summary>The frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Mixes one note in; parts outside the clip are cut off.</summary>
    public ClipSynthesizer Note(Waveform wave, float frequency, float start, float duration, float amplitude,
        float endFrequency = -1f, float attack = 0.005f, float decay = 0f, float release = 0.03f)
    {
        if (endFrequency < 0f) endFrequency = frequency;
        int first = Math.Max(0, (int)(start * rate));
        int count = (int)(duration * rate);
        int last = Math.Min(mix.Length, first + count);
        double phase = 0;
        float lowpass = 0f;
        for (int i = first; i < last; i++)
        {
            float t = (i - first) / (float)rate;
            float k = count <= 1 ? 0f : (i - first) / (float)(count - 1);
            float f = frequency + (endFrequency - frequency) * k;
            float env = Envelope(t, duration, attack, decay, release);
            float s;
            if (wave == Waveform.Noise)
            {
                // One-pole low-pass over white noise; the cut-off follows the glide.
                float a = 1f - MathF.Exp(-2f * MathF.PI * f / rate);
                lowpass += a * (NextNoise() - lowpass);
                s = lowpass;
            }
            else
            {
                s = Oscillate(wave, (float)(phase - Math.Floor(phase)));
                phase += f / rate;
            }
            mix[i] += s * env * amplitude;
        }
        return this;
    }

    /// <summary>Several notes started together, each at the same amplitude.</summary>
    public ClipSynthesizer Chord(Waveform wave, ReadOnlySpan<int> midiNotes, float start, float duration, float amplitude,
        float attack = 0.02f, float decay = 0f, float release = 0.1f)
    {
        foreach (var n in midiNotes) Note(wave, Midi(n), start, duration, amplitude, -1f, attack, decay, release);
        return this;
    }

    /// <summary>The mix as 16-bit samples, scaled down only when it would clip above the peak.</summary>
    public AudioClip ToClip(string name, float peak = 0.85f)
    {
        float max = 0f;
        foreach (var s in mix) max = Math.Max(max, MathF.Abs(s));
        float gain = max > peak ? peak / max : 1f;
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) samples[i] = (short)Math.Clamp(MathF.Round(mix[i] * gain * short.MaxValue), short.MinValue, short.MaxValue);
        return new AudioClip(name, samples, rate);
    }

    static float Envelope(float t, float duration, float attack, float decay, float release)
    {
        float env = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        if (release > 0f) env *= Math.Clamp((duration - t) / release, 0f, 1f);
        if (decay > 0f) env *= MathF.Exp(-decay * t);
        return env;
    }

    static float Oscillate(Waveform wave, float p) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
        Waveform.Square => p < 0.5f ? 1f : -1f,
        Waveform.Triangle => p < 0.5f ? 4f * p - 1f : 3f - 4f * p,
        _ => 2f * p - 1f,
    };

    float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise & 0xFFFFFF) / (float)0x800000 - 1f;
    }
}
