namespace TinyHavoc.Engine.Audio;

/// <summary>A sound as samples in [-1, 1], interleaved by channel, synthesised in code or decoded from a file.</summary>
public sealed class AudioClip
{
    private readonly float[] m_samples;

    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not split into {channels} channels.", nameof(samples));
        }

        Name = name;
        m_samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int SampleFrames => m_samples.Length / Channels;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => (float)SampleFrames / Frequency;

    public ReadOnlySpan<float> Samples => m_samples;

    public override string ToString() => $"AudioClip {Name} ({Length:0.###} s)";
}
