using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Routines;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Gameplay.Bonuses;

/// <summary>
/// The baby's bonus holder: runs at most one bonus at a time. The baby walks into a <see cref="BonusPickupable"/>
/// (a trigger contact here), or the game flow restarts a level or completes a state with a bonus stored in
/// <see cref="GameDataModel"/>: the holder ends the running bonus and attaches the new one. A catch starting
/// ("OnPlayerDetectedAdultState"), all mischief done ("AllMischeafBreak") and the level's end end the running
/// bonus. It listens from its enable to its disable; the baby asks it for <see cref="CurrentBonus"/> to pause
/// and resume the clock.
/// </summary>
public sealed class BabyBonuses : Behaviour, ITriggerListener
{
    private Timer m_timer = null!;
    private Transform m_babyMesh = null!;
    private BabyPlayer m_babyPlayer = null!;
    private RushBonus m_rushBonus = null!;
    private HideBonus m_hideBonus = null!;
    private GhostBonus m_ghostBonus = null!;
    private Bonus? m_currentBonus;
    private Routine? m_attachRoutine;
    private readonly SubscriptionBag m_subscriptions = new();

    [Inject]
    public GameDataModel GameDataModel { get; private set; } = null!;

    [Inject]
    public SignalBus SignalBus { get; private set; } = null!;

    // The baby lives for the whole run; outside a level session there is no game flow to hear.
    [Inject(Optional = true)]
    public ILevelResult? LevelResult { get; private set; }

    [Inject(Optional = true)]
    public IStateComplete? StateComplete { get; private set; }

    public Timer Timer
    {
        get => m_timer;
        set => m_timer = value;
    }

    /// <summary>The baby's visible mesh, which the box and the ghost hide.</summary>
    public Transform BabyMesh
    {
        get => m_babyMesh;
        set => m_babyMesh = value;
    }

    public BabyPlayer BabyPlayer
    {
        get => m_babyPlayer;
        set => m_babyPlayer = value;
    }

    public RushBonus RushBonus
    {
        get => m_rushBonus;
        set => m_rushBonus = value;
    }

    public HideBonus HideBonus
    {
        get => m_hideBonus;
        set => m_hideBonus = value;
    }

    public GhostBonus GhostBonus
    {
        get => m_ghostBonus;
        set => m_ghostBonus = value;
    }

    /// <summary>The running bonus, or null; a bonus whose time ran out no longer counts.</summary>
    public Bonus? CurrentBonus => m_currentBonus is { IsActive: true } || m_attachRoutine is { IsRunning: true } ? m_currentBonus : null;

    /// <summary>The bonus object for <paramref name="bonusType"/>, or null for a type that grants none.</summary>
    public Bonus? GetBonus(EBonusType bonusType) => bonusType switch
    {
        EBonusType.box => m_hideBonus,
        EBonusType.ghost => m_ghostBonus,
        EBonusType.rush => m_rushBonus,
        _ => null,
    };

    /// <summary>Ends the running bonus, if any.</summary>
    public void RealizeCurrentBonus()
    {
        StopRoutine(m_attachRoutine);
        m_attachRoutine = null;
        var bonus = m_currentBonus;
        m_currentBonus = null;
        bonus?.Realize();
    }

    /// <summary>Ends the running bonus and attaches the one stored for this level, using the stored type up.</summary>
    public void SetupBonus()
    {
        RealizeCurrentBonus();
        var bonus = GetBonus(GameDataModel.BonusType);
        GameDataModel.BonusType = EBonusType.undefined;
        if (bonus != null)
        {
            Attach(bonus);
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        var pickup = other.GetComponent<BonusPickupable>();
        var bonus = pickup == null ? null : GetBonus(pickup.BonusType);
        if (bonus == null)
        {
            return;
        }

        pickup!.Realize();
        RealizeCurrentBonus();
        Attach(bonus);
    }

    public void OnTriggerExit(Collider other)
    {
    }

    protected override void OnEnable()
    {
        m_subscriptions.Add(SignalBus.Subscribe<int>(RealizeCurrentBonus, GameSignals.PlayerDetectedAdultState));
        m_subscriptions.Add(SignalBus.Subscribe<int>(RealizeCurrentBonus, GameSignals.AllMischeafBreak));
        if (LevelResult != null)
        {
            LevelResult.OnLevelCompleteEvent += RealizeCurrentBonus;
            LevelResult.OnLevelFailEvent += RealizeCurrentBonus;
            LevelResult.OnLevelRestartEvent += SetupBonus;
        }

        if (StateComplete != null)
        {
            StateComplete.OnStateCompleteEvent += SetupBonus;
        }
    }

    protected override void OnDisable()
    {
        m_subscriptions.Clear();
        if (LevelResult != null)
        {
            LevelResult.OnLevelCompleteEvent -= RealizeCurrentBonus;
            LevelResult.OnLevelFailEvent -= RealizeCurrentBonus;
            LevelResult.OnLevelRestartEvent -= SetupBonus;
        }

        if (StateComplete != null)
        {
            StateComplete.OnStateCompleteEvent -= SetupBonus;
        }
    }

    private void Attach(Bonus bonus)
    {
        m_currentBonus = bonus;
        bonus.GameObject.SetActive(true);
        m_attachRoutine = StartRoutine(bonus.AttachToBonus(m_babyPlayer, m_babyMesh, m_timer));
    }
}
