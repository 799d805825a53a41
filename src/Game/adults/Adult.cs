using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Signals;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// An adult of the level: holds its body (movement controller, senses, marks), runs one behaviour state at
/// a time and switches it, and remembers the broken objects it means to repair.
/// </summary>
public sealed class Adult : Behaviour, IAdultInfo
{
    public const string AllMischeafBreakSignal = "AllMischeafBreak";

    private AdultController m_controller = null!;
    private AudioSource m_adultSurprised = null!;
    private Transform m_meshTransform = null!;

    [Inject]
    private AdultConfig m_adultConfig = null!;

    [Inject]
    private SignalBus m_signalBus = null!;

    private AbstractAdultState? m_currentAdultState;

    public AdultController Controller
    {
        get => m_controller;
        set => m_controller = value;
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

    public AudioSource AdultSurprised => m_adultSurprised;

    public AdultConfig Config => m_adultConfig;

    public AdultController AdultController => m_controller;

    public RuntimeAnimatorController? RuntimeAnimatorController => m_controller.Animator.RuntimeAnimatorController;

    public List<AdultController.PointInfo>? Points => m_controller.Points;

    public int CurrentPointIndex
    {
        get => m_controller.CurrentPointIndex;
        set => m_controller.CurrentPointIndex = value;
    }

    public SignalBus SignalBus => m_signalBus;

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
        state?.Init(this);
    }

    public void SetAnimatorTrigger(int triggerId) => m_controller.Animator.SetTrigger(triggerId);

    public void SetRuntimeAnimatorController(RuntimeAnimatorController controller) => m_controller.Animator.RuntimeAnimatorController = controller;

    protected override void OnEnable()
    {
        m_signalBus.Subscribe<int>(OnAllMischeafBreak, AllMischeafBreakSignal);
        m_controller.Init();
        m_controller.SetMovementAllowed(true);
        ChangeState(new DefaultAdultState());
    }

    protected override void OnDisable()
    {
        m_signalBus.Unsubscribe<int>(OnAllMischeafBreak, AllMischeafBreakSignal);
        m_controller.DeInit();
    }

    protected override void Update()
    {
        m_controller.Tick();
        m_currentAdultState?.Tick();
    }

    private void OnAllMischeafBreak(int _)
    {
        m_controller.DeInit();
    }
}
