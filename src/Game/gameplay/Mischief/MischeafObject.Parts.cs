using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>The scene parts and tuning the level builder sets on an object.</summary>
public partial class MischeafObject
{
    private MischeafView m_view = null!;
    private MischeafPoint[] m_mischeafPoints = [];
    private ParticleEffect m_breakParticle = null!;
    private AudioSource m_breakingObjectSource = null!;
    private AudioSource m_breakingObjectFinishSource = null!;
    private SphereCollider m_breakingDetectSphereCollider = null!;
    private Outline m_outlinable = null!;
    private Transform m_activeGroupTransform = null!;
    private MischiefStates m_mischiefStates = null!;
    private MischeafType m_mischeafType = MischeafType.Flower;
    private int m_interactDuration = 4;
    private float m_adultFixDuration = 3f;
    private float m_adultDetectRadius = 4f;
    private float m_adultDistressDuration = 3f;
    private float m_adultDetectWaveSpeed = 0.2f;
    private bool m_useMischeafKey;

    /// <summary>The floating view over the object.</summary>
    public MischeafView View
    {
        get => m_view;
        set => m_view = value;
    }

    /// <summary>Repair spots, one adult each.</summary>
    public MischeafPoint[] MischeafPoints
    {
        get => m_mischeafPoints;
        set => m_mischeafPoints = value;
    }

    /// <summary>Plays while the object is being broken and while it is being repaired.</summary>
    public ParticleEffect BreakParticle
    {
        get => m_breakParticle;
        set => m_breakParticle = value;
    }

    /// <summary>The loop heard while the object is being broken.</summary>
    public AudioSource BreakingObjectSource
    {
        get => m_breakingObjectSource;
        set => m_breakingObjectSource = value;
    }

    /// <summary>The sound of the object breaking.</summary>
    public AudioSource BreakingObjectFinishSource
    {
        get => m_breakingObjectFinishSource;
        set => m_breakingObjectFinishSource = value;
    }

    /// <summary>The noise sphere, on a child object; adults whose hearing it touches hear the object.</summary>
    public SphereCollider BreakingDetectSphereCollider
    {
        get => m_breakingDetectSphereCollider;
        set => m_breakingDetectSphereCollider = value;
    }

    /// <summary>The highlight drawn while the object is available.</summary>
    public Outline Outlinable
    {
        get => m_outlinable;
        set => m_outlinable = value;
    }

    /// <summary>The scene parts shown while the object is available.</summary>
    public Transform ActiveGroupTransform
    {
        get => m_activeGroupTransform;
        set => m_activeGroupTransform = value;
    }

    /// <summary>The reactions wired to breaking and repairing.</summary>
    public MischiefStates MischiefStates
    {
        get => m_mischiefStates;
        set => m_mischiefStates = value;
    }

    /// <summary>The kind of object; a key of the same type opens a key-locked one.</summary>
    public MischeafType Type
    {
        get => m_mischeafType;
        set => m_mischeafType = value;
    }

    /// <summary>Seconds of breaking.</summary>
    public int InteractDuration
    {
        get => m_interactDuration;
        set => m_interactDuration = value;
    }

    /// <summary>Seconds of repair.</summary>
    public float AdultFixDuration
    {
        get => m_adultFixDuration;
        set => m_adultFixDuration = value;
    }

    /// <summary>Radius of the noise sphere at full size.</summary>
    public float AdultDetectRadius
    {
        get => m_adultDetectRadius;
        set => m_adultDetectRadius = value;
    }

    /// <summary>Seconds an adult who heard the object stands in distress before repairing it.</summary>
    public float AdultDistressDuration
    {
        get => m_adultDistressDuration;
        set => m_adultDistressDuration = value;
    }

    /// <summary>Growth of the noise sphere, units per second.</summary>
    public float AdultDetectWaveSpeed
    {
        get => m_adultDetectWaveSpeed;
        set => m_adultDetectWaveSpeed = value;
    }

    /// <summary>Breaking needs the key of the object's type.</summary>
    public bool UseMischeafKey
    {
        get => m_useMischeafKey;
        set => m_useMischeafKey = value;
    }
}
