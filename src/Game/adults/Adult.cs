using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// An adult of the level: holds its body (movement controller, senses, marks), runs one behaviour state at
/// a time and switches it, and remembers the broken objects it means to repair. Enabling it subscribes its
/// signals and enters the patrol; the level calls <see cref="Setup"/> once it has started the baby; its states
/// call <see cref="ChangeState"/>; disabling it releases the signals and stills it, keeping its state, and
/// destroying it leaves the state.
/// </summary>
public sealed class Adult : Behaviour, IAdultInfo
{
    private AdultController m_controller = null!;
    private WatchTrigger m_watchTrigger = null!;
    private HearingTrigger m_hearingTrigger = null!;
    private AudioSource m_adultSurprised = null!;
    private Transform m_meshTransform = null!;

    [Inject]
    private AdultConfig m_adultConfig = null!;

    [Inject]
    private BabyPlayer m_player = null!;

    [Inject]
    private SignalBus m_signalBus = null!;

    [Inject(Optional = true)]
    private IHaptics? m_haptics;

    private readonly SubscriptionBag m_subscriptions = new();
    private AbstractAdultState? m_currentAdultState;
    private readonly List<MischeafObject> m_brokenMischeafObjects = new();

    public AdultController Controller
    {
        get => m_controller;
        set => m_controller = value;
    }

    /// <summary>The vision sensor.</summary>
    public WatchTrigger Watch
    {
        get => m_watchTrigger;
        set => m_watchTrigger = value;
    }

    /// <summary>The hearing sensor.</summary>
    public HearingTrigger Hearing
    {
        get => m_hearingTrigger;
        set => m_hearingTrigger = value;
    }

    public AudioSource AdultSurprisedSource
    {
        get => m_adultSurprised;
        set => m_adultSurprised = value;
    }

    /// <summary>The body; the eye of the line-of-sight test.</summary>
    public Transform MeshTransform
    {
        get => m_meshTransform;
        set => m_meshTransform = value;
    }

    /// <summary>The running state, or none.</summary>
    public AbstractAdultState? CurrentAdultState => m_currentAdultState;

    public AbstractAdultState? LastAdultState { get; private set; }

    public NavMeshAgent Agent => m_controller.NavMeshAgent;

    public AdultView AdultView => m_controller.AdultView;

    public WatchTrigger WatchTrigger => m_watchTrigger;

    public HearingTrigger HearingTrigger => m_hearingTrigger;

    public AudioSource AdultSurprised => m_adultSurprised;

    public AdultConfig Config => m_adultConfig;

    public AdultController AdultController => m_controller;

    public RuntimeAnimatorController? RuntimeAnimatorController => m_controller.Animator.RuntimeAnimatorController;

    public List<AdultController.PointInfo>? Points => m_controller.Points;

    public MischeafObject? CurrentBrokenMischeaf => m_brokenMischeafObjects.Count == 0 ? null : m_brokenMischeafObjects[^1];

    public int CurrentPointIndex
    {
        get => m_controller.CurrentPointIndex;
        set => m_controller.CurrentPointIndex = value;
    }

    public BabyPlayer Player => m_player;

    public SignalBus SignalBus => m_signalBus;

    public IHaptics? Haptics => m_haptics;

    /// <summary>The level's wiring goes to the vision sensor alone.</summary>
    public void Setup(BabyPlayer player, List<MischeafObject> mischeafObjects) =>
        m_watchTrigger.Setup(m_adultConfig.ForPlayerLayerMask, m_adultConfig.OtherLayerMask, m_meshTransform, player, mischeafObjects);

    public bool IsNearPoint(Vector3 point) => m_controller.IsNearPoint(point);

    /// <summary>Leaves the running state (it becomes the last one) and enters <paramref name="state"/>.</summary>
    public void ChangeState(AbstractAdultState? state)
    {
        if (m_currentAdultState != null)
        {
            m_currentAdultState.DeInit();
            LastAdultState = m_currentAdultState;
        }

        m_currentAdultState = state;
        if (state != null)
        {
            state.Init(this);
            m_watchTrigger.UpdateState(state);
        }
    }

    public void AddBrokenMischief(MischeafObject mischeafObject)
    {
        if (!m_brokenMischeafObjects.Contains(mischeafObject))
        {
            m_brokenMischeafObjects.Add(mischeafObject);
        }
    }

    public void RemoveBrokenMischief(MischeafObject mischeafObject) => m_brokenMischeafObjects.Remove(mischeafObject);

    public bool HasBrokenMischief(MischeafObject mischeafObject) => m_brokenMischeafObjects.Contains(mischeafObject);

    public void SetAnimatorTrigger(int triggerId) => m_controller.Animator.SetTrigger(triggerId);

    public void SetRuntimeAnimatorController(RuntimeAnimatorController controller) => m_controller.Animator.RuntimeAnimatorController = controller;

    protected override void OnEnable()
    {
        m_subscriptions.Add(m_signalBus.Subscribe(OnAllMischeafBreak, GameSignals.AllMischeafBreak));
        m_subscriptions.Add(m_signalBus.Subscribe(OnAdultScolding, GameSignals.AdultScolding));
        m_controller.Init();
        m_controller.SetMovementAllowed(true);
        SetSensesAllowed(true);
        ChangeState(new DefaultAdultState());
    }

    protected override void OnDisable()
    {
        m_subscriptions.Clear();
        SetSensesAllowed(false);
        m_controller.DeInit();
    }

    // A disabled adult keeps its state for when it comes back; a destroyed one leaves it, so that what the
    // state holds on the session's bus (the shocked one's subscription) does not keep the house alive.
    protected override void OnDestroy() => ChangeState(null);

    protected override void Update()
    {
        m_controller.Tick();
        m_currentAdultState?.Tick();
        m_watchTrigger.Tick();
    }

    private void SetSensesAllowed(bool isAllowed)
    {
        m_watchTrigger.IsWatchAllowed = isAllowed;
        m_hearingTrigger.IsWatchAllowed = isAllowed;
    }

    private void OnAllMischeafBreak(int _)
    {
        m_controller.DeInit();
        SetSensesAllowed(false);
        ChangeState(new LoseAdultState());
    }

    // Some adult caught the baby: no marks or bars stay above anyone.
    private void OnAdultScolding(int _) => m_controller.AdultView.GameObject.SetActive(false);
}
