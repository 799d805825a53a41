using TinyHavoc.Engine.Audio;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// The synthesised clips of the objects of mischief: a breaking loop that suits the kind of object and
/// one crash for all. Each clip is made once per build, when the first object asks for it.
/// </summary>
public sealed class MischeafSounds
{
    private readonly Lazy<AudioClip> m_rattle = new(SoundSynthesizer.BreakRattle);
    private readonly Lazy<AudioClip> m_crunch = new(SoundSynthesizer.BreakCrunch);
    private readonly Lazy<AudioClip> m_splash = new(SoundSynthesizer.BreakSplash);
    private readonly Lazy<AudioClip> m_finish = new(SoundSynthesizer.BreakFinish);

    public AudioClip Finish => m_finish.Value;

    /// <summary>Water for the wet things, a crunch for food and plants, a rattle for the rest.</summary>
    public AudioClip LoopOf(MischeafType type) => type switch
    {
        MischeafType.Sink or MischeafType.Washer or MischeafType.Restroom => m_splash.Value,
        MischeafType.Flower or MischeafType.Tree or MischeafType.Pie or MischeafType.Fridge => m_crunch.Value,
        _ => m_rattle.Value,
    };
}
