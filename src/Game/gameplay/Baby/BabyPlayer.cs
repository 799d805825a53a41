using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Gameplay.Bonuses;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Gameplay.Zones;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// The baby's root: builds its skin for each level, keeps its state (default or devil), reacts to safe
/// zones and keys, works on the objects of mischief that report it near, and runs its controller every
/// frame. One baby lives for the whole run; each level calls <see cref="Init"/> and <see cref="DeInit"/> once.
/// Each level's skin is the one the user wears, with the worn toy in its hand (<see cref="BabyWardrobe"/>).
/// </summary>
public sealed partial class BabyPlayer : Behaviour, IBabyInfo, ISeeable, ITriggerListener
{
    private static readonly int s_isBreak = Animator.StringToHash(BabyAnimatorControllers.IsBreak);

    private BabyBonuses? m_bonuses;
    private BabyController m_controller = null!;
    private Transform m_meshTransform = null!;
    private Transform m_cameraTarget = null!;
    private Template? m_prefabInfo;

    [Inject]
    private PlayerConfig m_config = null!;

    [Inject]
    private SignalBus m_signalBus = null!;

    // The user whose worn skin and toy the baby shows; without one the baby wears its own template.
    [Inject(Optional = true)]
    private User? m_user;

    private readonly BabyWardrobe m_wardrobe = new();

    private readonly SubscriptionBag m_subscriptions = new();
    /// <summary>
    /// True from the end of Init until the baby is detected or DeInit runs; both trigger handlers
    /// ignore contacts while it is false.
    /// </summary>
    private bool m_isTriggeredAllow;
    private BabyPrefabInfo? m_currentPrefabInfo;
    private readonly List<BabyState> m_babyStates = new();
    private BabyState? m_currentBabyState;
    private MischeafKey? m_currentKey;
    /// <summary>
    /// Kept in order of arrival, because the first entry is the one the baby turns to and the one
    /// OnDetected stops.
    /// </summary>
    private readonly List<MischeafObject> m_nearestMischeafObjectsList = new();
    private Material[] m_skinMaterials = Array.Empty<Material>();
    private Vector3 m_startBabyPosition;
    private ILevelInfo? m_levelInfo;

    /// <summary>Receives the live skin model, for the lose screen.</summary>
    [Inject]
    public GameDataModel GameDataModel { get; private set; } = null!;

    /// <summary>The baby's bonus holder.</summary>
    public BabyBonuses? Bonuses
    {
        get => m_bonuses;
        set => m_bonuses = value;
    }

    public BabyController BabyController
    {
        get => m_controller;
        set => m_controller = value;
    }

    /// <summary>The parent of the skin model; the states scale it.</summary>
    public Transform MeshTransform
    {
        get => m_meshTransform;
        set => m_meshTransform = value;
    }

    /// <summary>What the gameplay camera follows.</summary>
    public Transform CameraTarget
    {
        get => m_cameraTarget;
        set => m_cameraTarget = value;
    }

    /// <summary>The skin template copied for every level; its root carries a <see cref="BabyPrefabInfo"/>.</summary>
    public Template? PrefabTemplate
    {
        get => m_prefabInfo;
        set => m_prefabInfo = value;
    }

    public Vector3 StartScale { get; private set; }

    /// <summary>Set by the box bonus; adults do not see an invisible baby.</summary>
    public bool IsInvisible { get; set; }

    /// <summary>A bonus's clock may run: the baby is devilish and works on no object.</summary>
    public bool IsBonusClockAllowed => CurrentState == PlayerStateType.Devil && !m_isBreaking;

    public PlayerStateType CurrentState => m_currentBabyState?.StateType ?? PlayerStateType.Default;

    public BabyPrefabInfo? CurrentPrefabInfo => m_currentPrefabInfo;

    public Material[] SkinMaterials => m_skinMaterials;

    /// <summary>The level being played; null between levels.</summary>
    public ILevelInfo? LevelInfo => m_levelInfo;

    public void Init(Vector3 startPosition, ILevelInfo levelInfo)
    {
        m_startBabyPosition = startPosition;
        m_levelInfo = levelInfo;
        // Read before BuildSkin switches a state on, since the states scale this transform.
        StartScale = m_meshTransform.LocalScale;
        if (m_prefabInfo != null)
        {
            BuildSkin();
        }

        // Subscribing comes after BuildSkin, so handlers that reach for the animator or the states
        // find them in place.
        m_subscriptions.Add(m_signalBus.Subscribe(OnJoystickActiveChange, GameSignals.Joystick));
        m_subscriptions.Add(m_signalBus.Subscribe(OnNearMischeafObject, GameSignals.NearMischeafObject));
        m_subscriptions.Add(m_signalBus.Subscribe(OnAllMischeafBreak, GameSignals.AllMischeafBreak));
        m_subscriptions.Add(m_signalBus.Subscribe(OnMischeafObjectComplete, GameSignals.MischeafObjectComplete));
        m_isTriggeredAllow = true;
    }

    public void DeInit()
    {
        m_subscriptions.Clear();
        for (var i = 0; i < m_babyStates.Count; i++)
        {
            m_babyStates[i].DeInit();
        }

        m_currentBabyState = null;
        m_babyStates.Clear();
        m_nearestMischeafObjectsList.Clear();
        m_isBreaking = false;

        // The level's walls and adults go with it: so does a bonus still running.
        m_bonuses?.RealizeCurrentBonus();

        // A key still carried goes with the level; the next level must not give it up.
        m_currentKey = null;
        m_levelInfo = null;
        m_controller.DeInit();
        if (m_currentPrefabInfo != null)
        {
            m_currentPrefabInfo.Transform.SetParent(null);
            m_currentPrefabInfo.GameObject.Destroy();
            m_currentPrefabInfo = null;
        }

        m_isTriggeredAllow = false;
    }

    public void SetInputSource(IJoystickMovement joystickMovement)
    {
        // The source goes in first, because SetMovementAllowed also writes the permission to
        // whichever source the controller holds at that moment.
        m_controller.SetInputSource(joystickMovement);
        m_controller.SetMovementAllowed(true);
    }

    /// <summary>Caught by an adult: the baby stops reacting, calms down and cries.</summary>
    public void OnDetected()
    {
        CurrentMischeafObject?.SetBreakableState(false);
        // From here on, leaving a safe zone can no longer turn the crying baby back into a devil.
        m_isTriggeredAllow = false;
        TryDisableKey(s_returnKeyHome);
        SetBabyState(PlayerStateType.Default);
        m_controller.CryState();
    }

    public void SetDevilElementsVisible(bool isVisible) => m_currentPrefabInfo?.SetDevilObjectsActive(isVisible);

    public void SetBabyState(PlayerStateType stateType)
    {
        if (m_currentBabyState != null && m_currentBabyState.StateType == stateType)
        {
            return;
        }

        m_currentBabyState?.OnDisableState();
        m_currentBabyState = null;
        for (var i = 0; i < m_babyStates.Count; i++)
        {
            if (m_babyStates[i].StateType == stateType)
            {
                m_currentBabyState = m_babyStates[i];
                break;
            }
        }

        if (m_currentBabyState == null)
        {
            return;
        }

        m_currentBabyState.OnEnableState();
        m_controller.SetStateControllerInfo(m_currentBabyState.Speed, m_currentBabyState.AnimationSpeed, stateType);
        UpdateBonusClock();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!m_isTriggeredAllow)
        {
            return;
        }

        if (other.CompareTag(SafeZone.Tag))
        {
            other.GetComponent<SafeZone>()?.SwitchToDefaultState(true);
            SetCarriedKeyVisible(false);
            SetBabyState(PlayerStateType.Default);
        }

        // Checked apart from the safe zone, so one collider may count as both. TakeKey first drops
        // a key already in hand near the baby.
        var key = other.GetComponent<MischeafKey>();
        if (key != null)
        {
            TakeKey(key);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        // The tag is compared before the component is looked up, and the state changes even if the
        // collider carries no SafeZone.
        if (m_isTriggeredAllow && other.CompareTag(SafeZone.Tag))
        {
            other.GetComponent<SafeZone>()?.SwitchToHintState(true);
            SetCarriedKeyVisible(true);
            SetBabyState(PlayerStateType.Devil);
        }
    }

    /// <summary>
    /// Without a skin, as between levels, the controller's Tick returns at once.
    /// </summary>
    protected override void Update() => m_controller.Tick();

    private void BuildSkin()
    {
        var model = World.Instantiate(m_wardrobe.WornSkin(m_user) ?? m_prefabInfo!, m_meshTransform, true);
        m_currentPrefabInfo = model.GetComponent<BabyPrefabInfo>()
            ?? throw new InvalidOperationException("BabyPlayer: BuildSkin: the skin template has no BabyPrefabInfo!");
        GameDataModel.BabyPrefabInfo = m_currentPrefabInfo;
        model.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        model.Transform.LocalScale = Vector3.One;

        var renderers = m_currentPrefabInfo.SkinRenderers;
        m_skinMaterials = new Material[renderers.Length];
        for (var i = 0; i < renderers.Length; i++)
        {
            m_skinMaterials[i] = renderers[i].Material;
        }

        var stateConfigs = m_config.StateConfigs;
        for (var i = 0; i < stateConfigs.Count; i++)
        {
            var state = PlayerConfig.CreateState(stateConfigs[i].StateType);
            state.Init(this, stateConfigs[i]);
            m_babyStates.Add(state);
        }

        m_controller.PrefabInfo = m_currentPrefabInfo;
        m_controller.Init();
        m_controller.SetPosition(m_startBabyPosition);
        Transform.WorldRotation = Quaternion.Identity;
        SetBabyState(PlayerStateType.Default);
    }

    private void OnJoystickActiveChange(bool isActive) => m_controller.SetJoystickActive(isActive);

    /// <summary>
    /// Sends the key home, then cheers. Applying the Default state afterwards changes speeds, step
    /// pitch and the devil flag, but SetStateControllerInfo leaves alone the movement ban that
    /// HappyState has just set.
    /// </summary>
    private void OnAllMischeafBreak(int _)
    {
        TryDisableKey(s_returnKeyHome);
        m_controller.HappyState();
        SetBabyState(PlayerStateType.Default);
    }
}
