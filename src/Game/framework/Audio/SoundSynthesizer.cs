using TinyHavoc.Engine.Audio;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>The recipes of the game's sounds, made in code at start. Every recipe has its own seed.</summary>
public static class SoundSynthesizer
{
    // C major, the key of the music, so the jingles sit on top of it.
    private const float C5 = 523.25f;
    private const float E5 = 659.26f;
    private const float G5 = 783.99f;
    private const float C6 = 1046.5f;

    public static AudioClip Win()
    {
        var buffer = new SynthBuffer(1.2f, seed: 1);
        float[] notes = [C5, E5, G5, C6];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            buffer.AddTone(i * 0.12f, last ? 0.8f : 0.4f, notes[i], 1f, last ? 3f : 6f, harmonics: 3);
        }

        buffer.AddTone(0.36f, 0.8f, C5, 0.4f, 3f, harmonics: 2);
        return buffer.ToClip(SoundNames.Win, 0.8f);
    }

    public static AudioClip PickupKey()
    {
        var buffer = new SynthBuffer(0.6f, seed: 2);
        buffer.AddTone(0f, 0.6f, 1318.5f, 1f, 7f);
        buffer.AddTone(0.07f, 0.53f, 1975.5f, 0.8f, 8f);
        buffer.AddTone(0f, 0.3f, 1318.5f * 2.76f, 0.25f, 18f); // the inharmonic partial that makes it ring like a bell
        return buffer.ToClip(SoundNames.PickupKey, 0.7f);
    }

    public static AudioClip ButtonClick()
    {
        var buffer = new SynthBuffer(0.06f, seed: 3);
        buffer.AddTone(0f, 0.06f, 1800f, 1f, 80f);
        buffer.AddNoise(0f, 0.02f, 0.5f, 150f, 0.6f);
        return buffer.ToClip(SoundNames.ButtonClick, 0.6f);
    }

    public static AudioClip NewPage()
    {
        var buffer = new SynthBuffer(0.3f, seed: 4);
        buffer.AddNoise(0f, 0.3f, 1f, 10f, 0.25f);
        buffer.AddTone(0.02f, 0.2f, 880f, 0.2f, 20f);
        return buffer.ToClip(SoundNames.NewPage, 0.5f);
    }

    /// <summary>Two heavy steps a second, looping.</summary>
    public static AudioClip Footsteps()
    {
        var buffer = new SynthBuffer(1f, seed: 5);
        for (var step = 0; step < 2; step++)
        {
            var start = step * 0.5f;
            buffer.AddThump(start, 0.12f, 90f, 1f);
            buffer.AddNoise(start, 0.1f, 0.5f, 40f, 0.15f);
        }

        return buffer.ToClip(SoundNames.Footsteps, 0.6f);
    }

    /// <summary>Soft, quick, higher pats of small feet, looping.</summary>
    public static AudioClip BabySteps()
    {
        var buffer = new SynthBuffer(0.6f, seed: 6);
        for (var step = 0; step < 2; step++)
        {
            var start = step * 0.3f;
            buffer.AddThump(start, 0.07f, 220f, 0.6f);
            buffer.AddNoise(start, 0.05f, 0.3f, 60f, 0.35f);
        }

        return buffer.ToClip(SoundNames.BabySteps, 0.4f);
    }

    /// <summary>Loose parts knocking at random: shaken shelves, rattled trophies, a wobbling washer.</summary>
    public static AudioClip BreakRattle()
    {
        var buffer = new SynthBuffer(1f, seed: 7);
        for (var i = 0; i < 24; i++)
        {
            var start = i / 24f + buffer.Random(0f, 0.02f);
            buffer.AddTone(start, 0.03f, buffer.Random(700f, 1500f), buffer.Random(0.5f, 1f), 90f);
            buffer.AddNoise(start, 0.02f, 0.3f, 120f, 0.7f);
        }

        return buffer.ToClip(SoundNames.BreakRattle, 0.6f);
    }

    /// <summary>Grinding crunches: a plant pulled apart, a pie squashed, food pulled from a fridge.</summary>
    public static AudioClip BreakCrunch()
    {
        var buffer = new SynthBuffer(1f, seed: 8);
        for (var i = 0; i < 10; i++)
        {
            var start = i / 10f + buffer.Random(0f, 0.03f);
            buffer.AddNoise(start, 0.07f, buffer.Random(0.6f, 1f), 35f, 0.4f);
            buffer.AddThump(start, 0.05f, 140f, 0.4f);
        }

        return buffer.ToClip(SoundNames.BreakCrunch, 0.6f);
    }

    /// <summary>Water and bubbles: the sink, the washer, the toilet.</summary>
    public static AudioClip BreakSplash()
    {
        var buffer = new SynthBuffer(1f, seed: 9);
        buffer.AddNoise(0f, 1f, 0.25f, 0f, 0.2f);
        for (var i = 0; i < 14; i++)
        {
            buffer.AddTone(buffer.Random(0f, 0.9f), 0.06f, buffer.Random(300f, 900f), buffer.Random(0.4f, 0.8f), 50f);
        }

        return buffer.ToClip(SoundNames.BreakSplash, 0.5f);
    }

    /// <summary>The crash when an object gives way.</summary>
    public static AudioClip BreakFinish()
    {
        var buffer = new SynthBuffer(0.7f, seed: 10);
        buffer.AddThump(0f, 0.2f, 120f, 1f);
        buffer.AddNoise(0f, 0.7f, 0.9f, 7f, 0.5f);
        for (var i = 0; i < 6; i++)
        {
            buffer.AddTone(buffer.Random(0.02f, 0.3f), 0.15f, buffer.Random(1200f, 3000f), 0.3f, 30f);
        }

        return buffer.ToClip(SoundNames.BreakFinish, 0.8f);
    }

    /// <summary>An adult's "huh?": a short voice-like tone sliding up.</summary>
    public static AudioClip AdultSurprised()
    {
        var buffer = new SynthBuffer(0.4f, seed: 11);
        buffer.AddTone(0f, 0.12f, 220f, 1f, 4f, harmonics: 5);
        buffer.AddTone(0.12f, 0.28f, 330f, 1f, 5f, harmonics: 5);
        return buffer.ToClip(SoundNames.AdultSurprised, 0.6f);
    }

    /// <summary>The pop of the hiding box appearing.</summary>
    public static AudioClip BoxShow()
    {
        var buffer = new SynthBuffer(0.25f, seed: 12);
        buffer.AddThump(0f, 0.1f, 300f, 1f);
        buffer.AddNoise(0f, 0.12f, 0.4f, 40f, 0.5f);
        return buffer.ToClip(SoundNames.BoxShow, 0.6f);
    }

    /// <summary>The toy-like pop of an object bouncing as it gives way, on top of its crash.</summary>
    public static AudioClip BreakPop()
    {
        var buffer = new SynthBuffer(0.25f, seed: 13);
        buffer.AddThump(0f, 0.08f, 520f, 1f);
        buffer.AddTone(0.03f, 0.22f, G5, 0.5f, 18f, harmonics: 2);
        buffer.AddNoise(0f, 0.04f, 0.3f, 60f, 0.8f);
        return buffer.ToClip(SoundNames.BreakPop, 0.6f);
    }

    /// <summary>A soft puff of air with a rising twinkle: a bonus taken.</summary>
    public static AudioClip BonusPickup()
    {
        var buffer = new SynthBuffer(0.4f, seed: 14);
        buffer.AddNoise(0f, 0.3f, 0.6f, 9f, 0.12f);
        buffer.AddTone(0.04f, 0.2f, E5 * 2f, 0.45f, 14f);
        buffer.AddTone(0.12f, 0.28f, G5 * 2f, 0.45f, 10f);
        return buffer.ToClip(SoundNames.BonusPickup, 0.6f);
    }

    /// <summary>The bright two-note ding of a coin.</summary>
    public static AudioClip CoinPickup()
    {
        var buffer = new SynthBuffer(0.35f, seed: 15);
        buffer.AddTone(0f, 0.08f, 1174.66f, 0.8f, 20f);
        buffer.AddTone(0.06f, 0.29f, 1567.98f, 1f, 11f, harmonics: 2);
        return buffer.ToClip(SoundNames.CoinPickup, 0.6f);
    }

    /// <summary>The falling "wah-wah" of being caught.</summary>
    public static AudioClip AdultCatch()
    {
        var buffer = new SynthBuffer(0.6f, seed: 16);
        buffer.AddThump(0f, 0.12f, 110f, 0.8f);
        buffer.AddTone(0f, 0.2f, 392f, 0.8f, 4f, harmonics: 4);
        buffer.AddTone(0.2f, 0.4f, 311.13f, 0.8f, 5f, harmonics: 4);
        return buffer.ToClip(SoundNames.AdultCatch, 0.6f);
    }

    /// <summary>The menu's tune: eight seconds of soft chords, C - Am - F - G, with a plucked line on top; loops seamlessly.</summary>
    public static AudioClip MenuMusic()
    {
        const float bar = 2f;
        var buffer = new SynthBuffer(4 * bar, seed: 13);
        float[][] chords =
        [
            [261.63f, 329.63f, 392f],
            [220f, 261.63f, 329.63f],
            [174.61f, 220f, 261.63f],
            [196f, 246.94f, 293.66f],
        ];
        for (var c = 0; c < chords.Length; c++)
        {
            foreach (var frequency in chords[c])
            {
                buffer.AddTone(c * bar, bar, frequency, 0.3f, 0.6f, harmonics: 2);
            }

            for (var beat = 0; beat < 4; beat++)
            {
                buffer.AddTone(c * bar + beat * 0.5f, 0.45f, chords[c][beat % 3] * 2f, 0.25f, 6f);
            }
        }

        return buffer.ToClip(SoundNames.MenuMusic, 0.5f);
    }

    /// <summary>
    /// The tune under play: eight seconds of a sneaky walking bass in A minor on every beat with a staccato
    /// tiptoe melody in eighths over it, quicker than the menu's; loops seamlessly.
    /// </summary>
    public static AudioClip LevelMusic()
    {
        const float eighth = 0.25f;
        var buffer = new SynthBuffer(32 * eighth, seed: 14);
        float[] bass = [110f, 130.81f, 146.83f, 164.81f, 87.31f, 110f, 123.47f, 130.81f, 98f, 123.47f, 146.83f, 164.81f, 110f, 164.81f, 110f, 82.41f];
        for (var beat = 0; beat < bass.Length; beat++)
        {
            buffer.AddTone(beat * 2 * eighth, 2 * eighth, bass[beat], 0.5f, 4f, harmonics: 3);
        }

        // Zero is a rest: the gaps are what make it tiptoe.
        float[] melody =
        [
            440f, 0f, 523.25f, 0f, 659.26f, 587.33f, 523.25f, 0f,
            349.23f, 0f, 440f, 523.25f, 493.88f, 0f, 440f, 0f,
            392f, 0f, 493.88f, 0f, 587.33f, 659.26f, 587.33f, 493.88f,
            440f, 523.25f, 659.26f, 0f, 880f, 0f, 659.26f, 0f,
        ];
        for (var step = 0; step < melody.Length; step++)
        {
            if (melody[step] > 0f)
            {
                buffer.AddTone(step * eighth, 0.2f, melody[step], 0.35f, 12f, harmonics: 2);
            }
        }

        return buffer.ToClip(SoundNames.LevelMusic, 0.5f);
    }
}
