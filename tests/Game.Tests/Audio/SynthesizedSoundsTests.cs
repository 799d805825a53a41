/*
 * Checks the synthesized clips by their samples and the shipped audio database by what its entries
 * load. The sample tests go through Make, which registers the sounds in a fresh catalogue,
 * requests one by key and steps a host before reading the result. The database test keeps the same
 * order twice, first for the JSON config and then for the clips its entries point to.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Game.Framework.Audio;

namespace TinyHavoc.Game.Tests.Audio;

public class SynthesizedSoundsTests
{
    /// <summary>
    /// Each row holds a name, the expected length in seconds and whether the clip must join up as a
    /// loop. The rows are written by hand, while the other tests go by SynthesizedSounds.Names, so
    /// a new sound needs a row here to have its samples checked.
    /// </summary>
    public static TheoryData<string, float, bool> Sounds => new()
    {
        { SoundNames.Win, 1.2f, false },
        { SoundNames.PickupKey, 0.6f, false },
        { SoundNames.ButtonClick, 0.06f, false },
        { SoundNames.NewPage, 0.3f, false },
        { SoundNames.Footsteps, 1f, true },
        { SoundNames.BabySteps, 0.6f, true },
        { SoundNames.BreakRattle, 1f, true },
        { SoundNames.BreakCrunch, 1f, true },
        { SoundNames.BreakSplash, 1f, true },
        { SoundNames.BreakFinish, 0.7f, false },
        { SoundNames.AdultSurprised, 0.4f, false },
        { SoundNames.BoxShow, 0.25f, false },
        { SoundNames.BreakPop, 0.25f, false },
        { SoundNames.BonusPickup, 0.4f, false },
        { SoundNames.CoinPickup, 0.35f, false },
        { SoundNames.AdultCatch, 0.6f, false },
        { SoundNames.MenuMusic, 8f, true },
        { SoundNames.LevelMusic, 8f, true },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_audible_mono_in_range_of_its_length_and_the_same_each_time(string name, float seconds, bool loops)
    {
        var clip = Make(name);

        Assert.Equal(1, clip.Channels);
        Assert.Equal(SynthBuffer.SampleRate, clip.Frequency);
        // Compared to three decimals, so a clip may be off by a fraction of a millisecond from
        // rounding to whole samples.
        Assert.Equal(seconds, clip.Length, 3);
        var peak = 0f;
        foreach (var sample in clip.Samples)
        {
            Assert.InRange(sample, -1f, 1f);
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        // The loop has already bounded the peak by 1; the lower limit is what rejects a silent or
        // very faint clip.
        Assert.InRange(peak, 0.3f, 1f);
        // The second Make shares no catalogue or host with the first, and the samples must still
        // match exactly.
        Assert.True(clip.Samples.SequenceEqual(Make(name).Samples), "not deterministic");
        if (loops)
        {
            // A loop must not click where its end meets its start.
            Assert.InRange(MathF.Abs(clip.Samples[^1] - clip.Samples[0]), 0f, 0.1f);
        }
    }

    [Fact]
    public void The_sounds_differ_from_one_another()
    {
        var clips = SynthesizedSounds.Names.Select(Make).ToList();

        for (var i = 0; i < clips.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no clip with itself: three clips give
            // 0-1, 0-2 and 1-2.
            for (var j = i + 1; j < clips.Count; j++)
            {
                Assert.False(clips[i].Samples.SequenceEqual(clips[j].Samples), $"{clips[i].Name} = {clips[j].Name}");
            }
        }
    }

    [Fact]
    public void The_shipped_audio_database_names_every_sound_and_each_entry_loads_its_clip_from_the_catalogue()
    {
        var host = new HeadlessHost();
        var catalog = new AssetCatalog();
        SynthesizedSounds.Register(catalog);
        catalog.AddConfig<AudioDatabase>("audio/AudioDatabase.json");
        var assets = new AssetProvider(host.World, catalog);
        var database = assets.Load<AudioDatabase>("audio/AudioDatabase.json");
        host.Step();
        Assert.True(database.Succeeded, database.Error);

        var loaded = new List<AudioClip?>();
        foreach (var name in SynthesizedSounds.Names)
        {
            var entry = database.Result!.GetSoundByName(name);
            Assert.NotNull(entry);
            Assert.InRange(entry.Volume, 0.1f, 1f);
            entry.AudioClip.TryLoadOrCallback(assets, operation => loaded.Add(operation.Result));
        }

        host.Step();
        // One callback is expected per name, so a database entry without a synthesized sound makes
        // the counts differ, as does a callback that did not come.
        Assert.Equal(database.Result!.AudioClips.Count, loaded.Count);
        Assert.All(loaded, Assert.NotNull);
    }

    private static AudioClip Make(string name)
    {
        var catalog = new AssetCatalog();
        SynthesizedSounds.Register(catalog);
        var host = new HeadlessHost();
        var request = new AssetProvider(host.World, catalog).Load<AudioClip>(SynthesizedSounds.KeyOf(name));
        host.Step();
        // A failed load stops the test here with the loader's own error instead of a null clip
        // further on.
        return request.Result ?? throw new InvalidOperationException(request.Error);
    }
}
