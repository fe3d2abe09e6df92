namespace Varne.Engine;

/// <summary>A sound: mono 16-bit samples at a sample rate. Its length follows from the samples.</summary>
public sealed class AudioClip
{
    readonly short[] samples;

    public AudioClip(string name, short[] samples, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        Length = samples.Length / (float)sampleRate;
    }

    /// <summary>A clip of silence lasting the given seconds (tests, stand-ins).</summary>
    public static AudioClip Silence(string name, float seconds, int sampleRate = 22050) =>
        new(name, new short[Math.Max(0, (int)MathF.Round(seconds * sampleRate))], sampleRate);

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels => 1;
    /// <summary>Length in seconds.</summary>
    public float Length { get; }
    public int SampleCount => samples.Length;
    public ReadOnlySpan<short> Samples => samples;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
