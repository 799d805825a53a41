using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Engine.Particles;

/// <summary>
/// A particle emitter and its live particles. After <see cref="StartDelay"/> it emits <see cref="BurstCount"/>
/// particles at the start of each cycle of <see cref="Duration"/> seconds and <see cref="EmissionRate"/> per
/// second in between, once or looping. Particles leave from the effect's position (within
/// <see cref="ShapeRadius"/>) in a cone of <see cref="ConeAngle"/> around its up axis, then fly under gravity
/// until their lifetime ends, growing or shrinking to <see cref="EndSizeMultiplier"/> of their start size and,
/// with <see cref="FadeOut"/>, fading to clear. The same seed always gives the same particles.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private const float StandardGravity = 9.81f;

    private Particle[]? m_particles;
    private int m_count;
    private int m_maxParticles = 1000;
    private float m_duration = 5f;
    private float m_time;
    private float m_rateAccumulator;
    private int m_nextBurstCycle;
    private ParticleRandom m_random;
    private ParticleSimulation? m_simulation;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => m_duration;
        set => m_duration = MathF.Max(0.05f, value);
    }

    public bool Loop { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float StartDelay { get; set; }

    /// <summary>Plays each time the effect is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 5f;

    public float StartSpeed { get; set; } = 5f;

    public float StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle takes a colour picked at random between <see cref="StartColor"/> and this.</summary>
    public Color? SecondStartColor { get; set; }

    /// <summary>A particle's size at the end of its life, as a multiple of <see cref="StartSize"/>; 1 keeps it.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Particles fade from the start colour's alpha to clear over their lives.</summary>
    public bool FadeOut { get; set; }

    /// <summary>Multiple of the standard gravity pulling particles down; 0 lets them fly straight.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Half-angle in degrees of the cone of directions around the effect's up axis.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the disc (across the up axis) that particles start from.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Most particles alive at once; more are not emitted.</summary>
    public int MaxParticles
    {
        get => m_maxParticles;
        set
        {
            m_maxParticles = Math.Max(1, value);
            if (m_particles != null)
            {
                Array.Resize(ref m_particles, m_maxParticles);
                m_count = Math.Min(m_count, m_maxParticles);
            }
        }
    }

    /// <summary>The seed each <see cref="Play"/> restarts from; 0 until the effect is first enabled, when the world picks one.</summary>
    public uint RandomSeed { get; set; }

    /// <summary>Runs by real time, for effects of menus that play while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Emitting (or waiting out its start delay).</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => IsEmitting || m_count > 0;

    public int ParticleCount => m_count;

    /// <summary>The live particles, for the renderer; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => m_particles.AsSpan(0, m_count);

    /// <summary>Starts emitting from the beginning of the first cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        if (IsEmitting || !IsActiveAndEnabled)
        {
            return;
        }

        IsEmitting = true;
        m_time = 0f;
        m_rateAccumulator = 0f;
        m_nextBurstCycle = 0;
        m_random = new ParticleRandom(RandomSeed);
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every live particle at once; emission goes on if it was on.</summary>
    public void Clear() => m_count = 0;

    /// <summary>Emits particles now, whether or not the effect is playing.</summary>
    public void Emit(int count)
    {
        var position = Transform.Position;
        var rotation = Transform.WorldRotation;
        for (var i = 0; i < count; i++)
        {
            EmitOne(position, rotation);
        }
    }

    protected override void OnEnable()
    {
        m_simulation = ParticleSimulation.Of(World);
        m_particles ??= new Particle[m_maxParticles];
        if (RandomSeed == 0)
        {
            RandomSeed = m_simulation.NextSeed();
        }

        m_simulation.Add(this);
        RenderRegistry.Of(World).Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
        m_simulation?.Remove(this);
        RenderRegistry.Of(World).Remove(this);
    }

    internal void Simulate(float deltaTime)
    {
        MoveParticles(deltaTime);
        if (IsEmitting)
        {
            AdvanceEmission(deltaTime);
        }
    }

    private void MoveParticles(float deltaTime)
    {
        if (m_count == 0)
        {
            return;
        }

        var particles = m_particles!;
        var gravity = new Vector3(0f, -StandardGravity * GravityModifier * deltaTime, 0f);
        var i = 0;
        while (i < m_count)
        {
            ref var particle = ref particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                particle = particles[--m_count];
                continue;
            }

            particle.Velocity += gravity;
            particle.Position += particle.Velocity * deltaTime;
            Age(ref particle);
            i++;
        }
    }

    private void Age(ref Particle particle)
    {
        var age = particle.NormalizedAge;
        if (EndSizeMultiplier != 1f)
        {
            particle.Size = StartSize * (1f + ((EndSizeMultiplier - 1f) * age));
        }

        if (FadeOut)
        {
            particle.Color = particle.Color.WithAlpha(StartColor.A * (1f - age));
        }
    }

    private void AdvanceEmission(float deltaTime)
    {
        var previous = m_time - StartDelay;
        m_time += deltaTime;
        var current = m_time - StartDelay;
        if (current < 0f)
        {
            return;
        }

        var count = 0;
        var end = Loop ? current : MathF.Min(current, m_duration);
        var start = MathF.Max(previous, 0f);
        if (end > start)
        {
            m_rateAccumulator += EmissionRate * (end - start);
            // The small margin keeps sums like 10 × 0.1 from landing just under a whole particle.
            var whole = (int)(m_rateAccumulator + 1e-4f);
            m_rateAccumulator -= whole;
            count += whole;
        }

        while (BurstCount > 0 && (Loop || m_nextBurstCycle == 0) && current >= m_nextBurstCycle * m_duration)
        {
            count += BurstCount;
            m_nextBurstCycle++;
        }

        if (count > 0)
        {
            Emit(count);
        }

        if (!Loop && current >= m_duration)
        {
            IsEmitting = false;
        }
    }

    private void EmitOne(Vector3 origin, Quaternion rotation)
    {
        m_particles ??= new Particle[m_maxParticles];
        if (m_count >= m_particles.Length)
        {
            return;
        }

        var azimuth = m_random.Next() * MathF.Tau;
        var polar = m_random.Next() * ConeAngle * Mathf.Deg2Rad;
        var distance = ShapeRadius * MathF.Sqrt(m_random.Next());
        var (sinAzimuth, cosAzimuth) = MathF.SinCos(azimuth);
        var direction = new Vector3(MathF.Sin(polar) * cosAzimuth, MathF.Cos(polar), MathF.Sin(polar) * sinAzimuth);
        var offset = new Vector3(distance * cosAzimuth, 0f, distance * sinAzimuth);
        m_particles[m_count++] = new Particle
        {
            Position = origin + Vector3.Transform(offset, rotation),
            Velocity = Vector3.Transform(direction, rotation) * StartSpeed,
            Lifetime = Lifetime,
            Size = StartSize,
            Color = SecondStartColor is { } second ? Color.Lerp(StartColor, second, m_random.Next()) : StartColor,
        };
    }
}
