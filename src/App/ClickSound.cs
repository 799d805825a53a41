/*
 * Computes a decaying sine sweep into a new float array in one pass.
 */
namespace TinyHavoc.App;

/// <summary>The button's click, made at start: a short falling blip.</summary>
public static class ClickSound
{
    public const int SampleRate = 44100;

    public static float[] Synthesise()
    {
        const float seconds = 0.08f;
        var samples = new float[(int)(SampleRate * seconds)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / samples.Length;
            // Summing the phase step by step keeps the wave unbroken while its pitch falls from
            // 1200 towards 700 Hz.
            phase += 2.0 * Math.PI * (1200.0 - 500.0 * t) / SampleRate;
            samples[i] = 0.4f * MathF.Sin((float)phase) * (1f - t) * (1f - t);
        }

        return samples;
    }
}
