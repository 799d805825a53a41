/*
 * Checks the sounds and effects of taking a coin or a bonus in a loaded level. The constructor
 * builds the level around a recording audio manager and steps it once; the tests then trigger a
 * pickup directly, let the host run, and compare the whole list of recorded sounds, so an extra
 * sound fails them too.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Tests.LevelBuilding;
using TinyHavoc.Game.Tests.Mischief;

namespace TinyHavoc.Game.Tests.Feedback;

public sealed class PickupFeedbackTests
{
    private readonly HeadlessHost m_host = new();
    private readonly RecordingAudioManager m_audio = new();
    private readonly BuiltLevel m_level;

    public PickupFeedbackTests()
    {
        m_level = LevelLoader.Load(LevelContainer.Create(m_host, m_audio), "level_01");
        m_host.Step();
    }

    [Fact]
    public void A_coin_picked_up_dings_and_sparkles_once_while_the_others_spin_and_bob()
    {
        var (coin, other) = (m_level.Coins[0], m_level.Coins[1]);
        var spin = other.Transform.Find("Spin")!;
        var before = (spin.LocalPosition, spin.LocalRotation);
        // The trigger handler is called by hand with the baby's own collider, so the baby need not
        // walk to the coin.
        var baby = m_level.Container.Resolve<BabyPlayer>().GetComponentInChildren<Collider>()!;

        coin.OnTriggerEnter(baby);
        // A second entry into a coin already taken must not ding again.
        coin.OnTriggerEnter(baby);
        m_host.RunFor(0.2f);

        Assert.Equal([(SoundNames.CoinPickup, 1f, 0f)], m_audio.Sounds);
        Assert.NotEqual(before.LocalPosition, spin.LocalPosition);
        Assert.NotEqual(before.LocalRotation, spin.LocalRotation);
        // The bob stays within its amplitude on either side of CoinHeight; 1e-4 allows for float
        // rounding.
        Assert.InRange(MathF.Abs(spin.LocalPosition.Y - CoinBuilder.CoinHeight), 0f, CoinBuilder.BobAmplitude + 1e-4f);
    }

    [Fact]
    public void A_bonus_taken_puffs_where_it_was_and_asks_for_its_sound()
    {
        var bonus = m_level.BonusPickups[0];
        var puff = bonus.PickupFx!;

        bonus.Realize();
        m_host.Step(3);

        Assert.Equal([(SoundNames.BonusPickup, 1f, 0f)], m_audio.Sounds);
        Assert.True(puff.ParticleCount > 0);
        // After three steps the particle is already larger and more transparent than at its start.
        var particle = puff.Particles[0];
        Assert.True(particle.Size > puff.StartSize, "the puff does not swell");
        Assert.True(particle.Color.A < puff.StartColor.A, "the puff does not fade");
    }
}
