using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// Walks the baby every frame from the stick, relative to the scene's game camera, with relative moves on the
/// navigation mesh (walls stop it); drives the skin's animator and the looping step sound.
/// </summary>
public sealed class BabyController : PersonController
{
    private const float DevilStepPitch = 0.8f;
    private const float DefaultStepPitch = 1f;

    private static readonly int s_onHappy = Animator.StringToHash(BabyAnimatorControllers.OnHappy);
    private static readonly int s_speed = Animator.StringToHash(BabyAnimatorControllers.Speed);
    private static readonly int s_isDevil = Animator.StringToHash(BabyAnimatorControllers.IsDevil);

    private Func<float, float> m_animationSpeedCurve = static x => x;
    private AudioSource? m_babyWalkSource;

    // Absent outside a gameplay scene (menus); the baby then does not walk.
    [Inject(Optional = true)]
    private CamerasManager? m_camerasManager;

    [Inject]
    private PlayerControllerConfig m_config = null!;

    private BabyPrefabInfo? m_prefabInfo;
    private float m_speed;
    private float m_animationSpeed;
    private Tween? m_tween;
    private Tweener<Quaternion>? m_turn;
    private Vector3 m_turnPoint;
    private bool m_isJoystickActive;
    private Vector3 m_joystickGlobalVector;
    private IJoystickMovement? m_joystickMovement;

    /// <summary>Maps the squared stick deflection to a walk animation factor.</summary>
    public Func<float, float> AnimationSpeedCurve
    {
        get => m_animationSpeedCurve;
        set => m_animationSpeedCurve = value;
    }

    /// <summary>The looping step sound; its volume follows the stick.</summary>
    public AudioSource? BabyWalkSource
    {
        get => m_babyWalkSource;
        set => m_babyWalkSource = value;
    }

    /// <summary>The live skin model whose animator is driven here; the baby sets it before <see cref="Init"/>.</summary>
    public BabyPrefabInfo? PrefabInfo
    {
        get => m_prefabInfo;
        set => m_prefabInfo = value;
    }

    /// <summary>Speed factor, 1 unless a bonus changes it.</summary>
    public float SpeedMultiplayer { get; set; } = 1f;

    public bool IsMovementAllowed => m_isMovementAllowed && m_joystickMovement != null;

    /// <summary>The last world direction of movement; zero before the first step.</summary>
    public Vector3 JoystickGlobalVector => m_joystickGlobalVector;

    /// <summary>The stick deflection as (x, y, 0); zero without an input source.</summary>
    public Vector3 JoystickMovementCurrentNormalPosition
    {
        get
        {
            var deflection = m_joystickMovement?.CurrentNormalPosition ?? Vector2.Zero;
            return new Vector3(deflection.X, deflection.Y, 0f);
        }
    }

    public override void Init()
    {
        base.Init();
        var animator = m_prefabInfo!.Animator;
        animator.Enabled = true;
        animator.SetFloat(s_speed, 0f);
        SetMovementAllowed(true);
    }

    public override void DeInit()
    {
        SetMovementAllowed(false);
        if (m_prefabInfo != null)
        {
            m_prefabInfo.Animator.Enabled = false;
        }

        m_prefabInfo = null;
    }

    public override void SetMovementAllowed(bool isAllowed)
    {
        base.SetMovementAllowed(isAllowed);
        if (m_joystickMovement != null)
        {
            m_joystickMovement.IsJoystickAllowed = isAllowed;
        }
    }

    public void SetInputSource(IJoystickMovement joystickMovement)
    {
        if (m_joystickMovement != null)
        {
            m_joystickMovement.OnJoystickDisable -= OnJoystickDisable;
        }

        m_joystickMovement = joystickMovement;
        m_joystickMovement.OnJoystickDisable += OnJoystickDisable;
    }

    public void SetJoystickActive(bool isActive) => m_isJoystickActive = isActive;

    public override void Tick()
    {
        if (m_prefabInfo == null)
        {
            return;
        }

        var animator = m_prefabInfo.Animator;
        if (!m_isMovementAllowed || m_joystickMovement == null || !m_isJoystickActive || m_camerasManager == null)
        {
            animator.SetFloat(s_speed, 0f);
            SetStepVolume(0f);
            return;
        }

        var stick = m_joystickMovement.CurrentNormalPosition;
        var move = CameraRelativeMove.Direction(stick, Transform.Position, m_camerasManager.GameCamera.Position);
        m_joystickGlobalVector = move;
        var deltaTime = World.Time.DeltaTime;
        NavMeshAgent.Move(move * (m_speed * SpeedMultiplayer * deltaTime));

        var deflection = stick.LengthSquared();
        animator.SetFloat(s_speed, m_animationSpeedCurve(deflection) * m_animationSpeed);
        SetStepVolume(move.LengthSquared());

        if (move != Vector3.Zero)
        {
            var forward = Transform.Forward;
            Transform.Forward = forward + (move - forward) * Mathf.Clamp(m_config.LerpRotationSpeed * deltaTime, 0f, 1f);
        }
    }

    public void SetPosition(Vector3 position)
    {
        if (NavMeshAgent.IsOnNavMesh)
        {
            NavMeshAgent.Warp(position);
        }
        else
        {
            Transform.Position = position;
        }
    }

    /// <summary>Turns the baby on the spot toward <paramref name="target"/> over the configured time.</summary>
    public void RotatePlayerTo(Transform target)
    {
        TryDisableTween();
        var position = target.Position;
        m_turnPoint = new Vector3(position.X, Transform.Position.Y, position.Z);
        m_turn ??= KeptTurn();
        m_turn.Replay();
        m_tween = m_turn;
    }

    /// <summary>Stops the turn under way, where it stands.</summary>
    public void TryDisableTween()
    {
        m_tween?.Pause();
        m_tween = null;
    }

    public void SetStateControllerInfo(float speed, float animationSpeed, PlayerStateType stateType)
    {
        m_speed = speed;
        m_animationSpeed = animationSpeed;
        var animator = m_prefabInfo!.Animator;
        switch (stateType)
        {
            case PlayerStateType.Devil:
                SetStepPitch(DevilStepPitch);
                animator.SetBool(s_isDevil, true);
                break;
            case PlayerStateType.Default:
                SetStepPitch(DefaultStepPitch);
                animator.SetBool(s_isDevil, false);
                break;
            default:
                animator.SetBool(s_isDevil, false);
                break;
        }
    }

    public void CryState()
    {
        SetMovementAllowed(false);
        m_prefabInfo?.SwitchToCryState();
    }

    /// <summary>Stops, cheers and faces the camera that currently follows the baby.</summary>
    public void HappyState()
    {
        SetMovementAllowed(false);
        m_prefabInfo?.Animator.SetTrigger(s_onHappy);
        var camera = CameraRig.Of(World).LiveCamera;
        if (camera != null)
        {
            var position = camera.Transform.Position;
            Transform.LookAt(new Vector3(position.X, Transform.Position.Y, position.Z));
        }
    }

    // One turn, replayed toward each new point; aimed at the baby's object, so the transform's own tweens do not see it.
    private Tweener<Quaternion> KeptTurn()
    {
        var turn = Transform.DOLookAt(() => m_turnPoint, m_config.RotateToMischeafDuration)
            .SetAutoKill(false)
            .SetTarget(GameObject)
            .OnComplete(() => m_tween = null);
        turn.Pause();
        return turn;
    }

    private void OnJoystickDisable()
    {
        m_joystickMovement!.OnJoystickDisable -= OnJoystickDisable;
        m_joystickMovement = null;
    }

    private void SetStepVolume(float volume)
    {
        if (m_babyWalkSource != null)
        {
            m_babyWalkSource.Volume = volume;
        }
    }

    private void SetStepPitch(float pitch)
    {
        if (m_babyWalkSource != null)
        {
            m_babyWalkSource.Pitch = pitch;
        }
    }
}
