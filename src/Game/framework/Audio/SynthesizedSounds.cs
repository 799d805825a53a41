using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Audio;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>Registers every synthesised clip in the asset catalogue, so clips load by key like any other asset.</summary>
public static class SynthesizedSounds
{
    public const string Label = "audio";

    private const string KeyPrefix = "audio/";

    private static readonly (string Name, Func<AudioClip> Make)[] Recipes =
    [
        (SoundNames.Win, SoundSynthesizer.Win),
        (SoundNames.PickupKey, SoundSynthesizer.PickupKey),
        (SoundNames.ButtonClick, SoundSynthesizer.ButtonClick),
        (SoundNames.NewPage, SoundSynthesizer.NewPage),
        (SoundNames.Footsteps, SoundSynthesizer.Footsteps),
        (SoundNames.BabySteps, SoundSynthesizer.BabySteps),
        (SoundNames.BreakRattle, SoundSynthesizer.BreakRattle),
        (SoundNames.BreakCrunch, SoundSynthesizer.BreakCrunch),
        (SoundNames.BreakSplash, SoundSynthesizer.BreakSplash),
        (SoundNames.BreakFinish, SoundSynthesizer.BreakFinish),
        (SoundNames.AdultSurprised, SoundSynthesizer.AdultSurprised),
        (SoundNames.BoxShow, SoundSynthesizer.BoxShow),
        (SoundNames.BreakPop, SoundSynthesizer.BreakPop),
        (SoundNames.BonusPickup, SoundSynthesizer.BonusPickup),
        (SoundNames.CoinPickup, SoundSynthesizer.CoinPickup),
        (SoundNames.AdultCatch, SoundSynthesizer.AdultCatch),
        (SoundNames.MenuMusic, SoundSynthesizer.MenuMusic),
        (SoundNames.LevelMusic, SoundSynthesizer.LevelMusic),
    ];

    public static IEnumerable<string> Names => Recipes.Select(recipe => recipe.Name);

    /// <summary>The catalogue key of a synthesised clip, the one the audio database refers to.</summary>
    public static string KeyOf(string name) => KeyPrefix + name;

    /// <summary>Adds every clip under its key, named by its key, labelled <see cref="Label"/>; each is made when first loaded.</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var (name, make) in Recipes)
        {
            catalog.Add(KeyOf(name), KeyOf(name), make, Label);
        }
    }
}
