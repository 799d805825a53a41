/*
 * Checks how many particles an effect emits, how they age and move, and when it counts as emitting
 * or playing. The host advances 0.1 s per step, so the expected counts follow from rate, burst and
 * elapsed time. Effects are made through one helper that configures them before they become
 * active. IsEmitting and IsPlaying are checked apart, because an effect goes on playing while its
 * last particles live.
 */
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Particles;

namespace TinyHavoc.Engine.Tests.Particles;

public class ParticleEffectTests
{
    private readonly HeadlessHost m_host = new(0.1f);

    /// <summary>
    /// Adds the component to an inactive object so that setUp runs before the effect awakes and
    /// starts. The long lifetime keeps particles from dying within a test, so that the count equals
    /// the number emitted; setUp runs later and may override it.
    /// </summary>
    private ParticleEffect Effect(Action<ParticleEffect> setUp)
    {
        var gameObject = m_host.World.CreateObject("Sparkle");
        gameObject.SetActive(false);
        var effect = gameObject.AddComponent<ParticleEffect>();
        effect.Lifetime = 100f;
        setUp(effect);
        gameObject.SetActive(true);
        return effect;
    }

    [Fact]
    public void A_steady_rate_emits_that_many_particles_per_second()
    {
        var effect = Effect(e => e.EmissionRate = 10f);

        m_host.RunFor(1f);
        Assert.Equal(10, effect.ParticleCount);
        // Another 1.5 s at 10 per second adds 15 to the first 10.
        m_host.RunFor(1.5f);
        Assert.Equal(25, effect.ParticleCount);
    }

    [Fact]
    public void Bursts_come_at_the_start_of_every_cycle_and_only_once_without_loop()
    {
        var looping = Effect(e => (e.EmissionRate, e.BurstCount, e.Duration) = (0f, 5, 1f));
        var once = Effect(e => (e.EmissionRate, e.BurstCount, e.Duration, e.Loop) = (0f, 5, 1f, false));

        m_host.Step();
        Assert.Equal((5, 5), (looping.ParticleCount, once.ParticleCount));
        // At 2.1 s the looping effect has begun cycles at 0, 1 and 2 s, giving 3 * 5 = 15. The
        // single cycle is over, but its particles live for 100 s and keep the effect playing.
        m_host.RunFor(2f);
        Assert.Equal((15, 5), (looping.ParticleCount, once.ParticleCount));
        Assert.False(once.IsEmitting);
        Assert.True(once.IsPlaying);
    }

    [Fact]
    public void A_puff_swells_and_fades_over_its_life_in_colours_between_its_two()
    {
        var (first, second) = (new Color(1f, 0f, 0f, 0.8f), new Color(0f, 0f, 1f, 0.8f));
        var effect = Effect(e =>
        {
            (e.EmissionRate, e.BurstCount, e.Loop, e.Lifetime, e.StartSize) = (0f, 20, false, 1f, 0.1f);
            (e.StartColor, e.SecondStartColor, e.EndSizeMultiplier, e.FadeOut) = (first, second, 3f, true);
        });

        // The burst comes in this first step with age 0, so after the next 0.5 s the particles are
        // halfway through their 1 s life.
        m_host.Step();
        m_host.RunFor(0.5f);

        var particles = effect.Particles.ToArray();
        Assert.Equal(20, particles.Length);
        Assert.All(particles, particle =>
        {
            var age = particle.NormalizedAge;
            // The size grows linearly from 0.1 to three times that: 0.2 at half life, when the
            // alpha has fallen from 0.8 to 0.4.
            Assert.Equal(0.1f * (1f + (2f * age)), particle.Size, 4);
            Assert.Equal(0.8f * (1f - age), particle.Color.A, 4);
            // On a straight blend from red to blue, the two channels add up to 1 wherever the
            // colour falls.
            Assert.InRange(particle.Color.R + particle.Color.B, 0.999f, 1.001f);
        });
        Assert.True(particles.Select(particle => particle.Color.R).Distinct().Count() > 10, "the colours are not spread between the two");
    }

    [Fact]
    public void Nothing_is_emitted_during_the_start_delay()
    {
        var effect = Effect(e => (e.EmissionRate, e.StartDelay) = (10f, 0.5f));

        m_host.RunFor(0.4f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.True(effect.IsPlaying);

        // At 1 s in all, only the 0.5 s after the delay count: 5 particles.
        m_host.RunFor(0.6f);
        Assert.Equal(5, effect.ParticleCount);
    }

    [Fact]
    public void A_single_cycle_ends_and_the_effect_plays_until_its_last_particle_dies()
    {
        var effect = Effect(e => (e.EmissionRate, e.Duration, e.Loop, e.Lifetime) = (10f, 1f, false, 0.55f));

        m_host.RunFor(1f);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
        // The last particle is born by 1 s and lives 0.55 s, so at 1.7 s none is left and playing
        // ends as well.
        m_host.RunFor(0.7f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_and_Clear_removes_them_at_once()
    {
        var effect = Effect(e => (e.EmissionRate, e.Lifetime) = (10f, 2f));
        m_host.RunFor(1f);

        effect.Stop();
        m_host.RunFor(0.5f);
        // The oldest particle is not yet 2 s old, so all ten remain; by 3.1 s even the youngest
        // has died.
        Assert.Equal(10, effect.ParticleCount);
        Assert.True(effect.IsPlaying);
        m_host.RunFor(1.6f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);

        effect.Play();
        m_host.RunFor(1f);
        effect.Clear();
        Assert.Equal(0, effect.ParticleCount);
        // Clear removed the particles without stopping the emission, so half a second brings 5 new
        // ones.
        m_host.RunFor(0.5f);
        Assert.Equal(5, effect.ParticleCount);
    }

    [Fact]
    public void Particles_fly_from_the_effect_under_gravity_the_same_way_for_the_same_seed()
    {
        var a = Effect(e => (e.RandomSeed, e.BurstCount, e.EmissionRate, e.GravityModifier, e.ShapeRadius) = (42u, 8, 0f, 1f, 0.5f));
        var b = Effect(e => (e.RandomSeed, e.BurstCount, e.EmissionRate, e.GravityModifier, e.ShapeRadius) = (42u, 8, 0f, 1f, 0.5f));
        var other = Effect(e => (e.RandomSeed, e.BurstCount, e.EmissionRate) = (7u, 8, 0f));

        m_host.Step();
        var first = a.Particles[0];
        Assert.True(first.Position.Y < 0.01f);
        Assert.InRange(new Vector2(first.Position.X, first.Position.Z).Length(), 0f, 0.5f);
        // A launch within 25 degrees of straight up keeps at least cos 25°, about 0.906, of the
        // start speed as upward velocity.
        Assert.True(first.Velocity.Y > a.StartSpeed * MathF.Cos(25f * MathF.PI / 180f) - 1e-3f);

        m_host.Step(10);

        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
        Assert.NotEqual(a.Particles[0].Velocity, other.Particles[0].Velocity);
        // Ten steps of 0.1 s make one second of gravity, which takes 9.81 off the upward velocity.
        Assert.Equal(first.Velocity.Y - 9.81f, a.Particles[0].Velocity.Y, 3);
        Assert.Equal(1f, a.Particles[0].Age, 3);
    }

    [Fact]
    public void An_effect_that_does_not_play_on_awake_waits_for_Play_and_disabling_clears_it()
    {
        var effect = Effect(e => e.PlayOnAwake = false);
        m_host.RunFor(1f);
        Assert.False(effect.IsPlaying);

        effect.Play();
        m_host.RunFor(1f);
        // Ten in one second comes from the default rate, as the set-up leaves EmissionRate alone.
        Assert.Equal(10, effect.ParticleCount);

        effect.GameObject.SetActive(false);
        Assert.False(effect.IsPlaying);
        // On an inactive object Play has no effect.
        effect.Play();
        Assert.False(effect.IsPlaying);
    }
}
