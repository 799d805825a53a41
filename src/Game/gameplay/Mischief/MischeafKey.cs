using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>
/// A key lying in the house: the baby picks it up, carries its mesh in its hand and so may break the
/// key-locked objects of the key's type; a key given up is thrown near the baby or sent back home.
/// </summary>
public sealed class MischeafKey : Behaviour
{
    public const string PickupSound = "PickupKey";
    private const float ThrowDistance = 1f;
    private const float NavMeshSearchDistance = 100f;

    private static readonly string[] WalkableAreas = [NavMeshAreas.WALKABLE];

    private Collider m_collider = null!;
    private Animator m_animation = null!;
    private ParticleEffect m_particleSystem = null!;
    private Outline m_outlinable = null!;
    private MischeafType m_mischeafType = MischeafType.Flower;
    private Transform m_mesh = null!;
    private Vector3 m_handLocalEulerAngles;
    private Vector3 m_startPosition;
    private Transform? m_meshParent;

    [Inject]
    private GameRandom m_random = null!;

    [Inject]
    public IAudioManager AudioManager { get; private set; } = null!;

    /// <summary>The pick-up trigger.</summary>
    public Collider Collider
    {
        get => m_collider;
        set => m_collider = value;
    }

    /// <summary>The idle animation, stopped while the key is carried.</summary>
    public Animator Animation
    {
        get => m_animation;
        set => m_animation = value;
    }

    /// <summary>The idle sparkle.</summary>
    public ParticleEffect ParticleSystem
    {
        get => m_particleSystem;
        set => m_particleSystem = value;
    }

    public Outline Outlinable
    {
        get => m_outlinable;
        set => m_outlinable = value;
    }

    /// <summary>The objects this key opens.</summary>
    public MischeafType MischeafType
    {
        get => m_mischeafType;
        set => m_mischeafType = value;
    }

    /// <summary>The visible key that moves to the baby's hand.</summary>
    public Transform Mesh
    {
        get => m_mesh;
        set => m_mesh = value;
    }

    /// <summary>Rotation of the mesh in the baby's hand.</summary>
    public Vector3 HandLocalEulerAngles
    {
        get => m_handLocalEulerAngles;
        set => m_handLocalEulerAngles = value;
    }

    public bool IsPickedUp { get; private set; }

    protected override void Start()
    {
        m_startPosition = Transform.Position;
        m_meshParent = Mesh.Parent;
        m_particleSystem.Play();
    }

    public void ChangePickUpState(bool isPickUp)
    {
        SetIdle(!isPickUp);
        IsPickedUp = isPickUp;
        if (isPickUp)
        {
            m_particleSystem.Stop();
            AudioManager.PlaySound(PickupSound, 1f, 0f);
        }
        else
        {
            m_particleSystem.Play();
            Mesh.SetParent(m_meshParent, false);
            Mesh.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>Drops the key one unit from <paramref name="position"/> in a random direction, on the walkable floor nearest that spot.</summary>
    public void ThrowNearPosition(Vector3 position)
    {
        var angle = m_random.Range(0f, 360f);
        var target = position + Rotation.AngleAxis(angle, VectorMath.Up).Rotate(VectorMath.Forward) * ThrowDistance;
        var mask = NavMeshAreas.GetNavMeshLayers(WalkableAreas);
        if (NavMesh.Of(World).SamplePosition(target, NavMeshSearchDistance, mask, out var hit))
        {
            target = hit.Position;
        }

        Transform.Position = target;
    }

    public void SetStartPosition() => Transform.Position = m_startPosition;

    private void SetIdle(bool isIdle)
    {
        m_collider.Enabled = isIdle;
        m_animation.Enabled = isIdle;
        m_outlinable.Enabled = isIdle;
    }
}
