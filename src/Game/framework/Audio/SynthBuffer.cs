using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>
/// A mono sample buffer that sounds are mixed into: decaying tones, filtered noise bursts and low thumps.
/// Noise comes from a seeded generator, so the same recipe always gives the same samples.
/// </summary>
public sealed class SynthBuffer
{
    public const int SampleRate = 22050;

    private const float TwoPi = MathF.PI * 2f;

    // A few milliseconds of fade on every event keeps its edges from clicking.
    private const float EdgeSeconds = 0.004f;

    private readonly float[] m_samples;
    private readonly SeededRandom m_noise;

    public SynthBuffer(float seconds, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        m_samples = new float[(int)MathF.Round(seconds * SampleRate)];
        m_noise = new SeededRandom(seed);
    }

    /// <summary>A sine with <paramref name="harmonics"/> overtones at 1/n loudness, decaying exponentially at <paramref name="decay"/> per second.</summary>
    public void AddTone(float start, float duration, float frequency, float amplitude, float decay, int harmonics = 1)
    {
        var (first, count) = Span(start, duration);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var wave = 0f;
            for (var n = 1; n <= harmonics; n++)
            {
                wave += MathF.Sin(TwoPi * frequency * n * t) / n;
            }

            m_samples[first + i] += amplitude * wave * MathF.Exp(-decay * t) * Edge(i, count);
        }
    }

    /// <summary>Noise through a one-pole low-pass (<paramref name="smoothing"/> in (0, 1]: 1 is white, small is dull), decaying like a tone.</summary>
    public void AddNoise(float start, float duration, float amplitude, float decay, float smoothing)
    {
        var (first, count) = Span(start, duration);
        var filtered = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            filtered += smoothing * (Random(-1f, 1f) - filtered);
            m_samples[first + i] += amplitude * filtered * MathF.Exp(-decay * t) * Edge(i, count);
        }
    }

    /// <summary>A low thud whose pitch falls from <paramref name="frequency"/> to half of it: the body of a step or a knock.</summary>
    public void AddThump(float start, float duration, float frequency, float amplitude)
    {
        var (first, count) = Span(start, duration);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var progress = (float)i / count;
            phase += TwoPi * frequency * (1f - 0.5f * progress) / SampleRate;
            m_samples[first + i] += amplitude * MathF.Sin(phase) * (1f - progress) * (1f - progress) * Edge(i, count);
        }
    }

    /// <summary>A random number in [min, max] from the buffer's generator, for recipes that scatter events.</summary>
    public float Random(float min, float max) => min + (max - min) * m_noise.Next() / int.MaxValue;

    /// <summary>Scales the buffer so that its loudest sample is <paramref name="peak"/> and returns it as a clip.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        var loudest = 0f;
        foreach (var sample in m_samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        var scale = loudest > 0f ? peak / loudest : 0f;
        var samples = new float[m_samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(m_samples[i] * scale, -1f, 1f);
        }

        return new AudioClip(name, samples, 1, SampleRate);
    }

    private (int First, int Count) Span(float start, float duration)
    {
        var first = Math.Clamp((int)(start * SampleRate), 0, m_samples.Length);
        var count = Math.Clamp((int)(duration * SampleRate), 0, m_samples.Length - first);
        return (first, count);
    }

    private static float Edge(int index, int count)
    {
        var edge = EdgeSeconds * SampleRate;
        return MathF.Min(1f, MathF.Min(index, count - 1 - index) / edge);
    }
}
