using System.Collections;
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Routines;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Coins;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.Level;

/// <summary>
/// One playable house, won when every listed object has completed and lost when an adult starts scolding.
/// The first outcome starts the finish routine, which reports to the game flow after a delay; a won level
/// then fills the level-end record with the result screen's data. Who calls what, and when:
/// <list type="bullet">
/// <item>Whoever attaches the level to a built house sets its references and calls <see cref="AddMischeafObject"/>
/// for each object to complete.</item>
/// <item>The game flow (or a session) then calls <see cref="Initialize"/> once: it wires the baby, the adults and
/// the objects together, collects its coins and subscribes the level's signals. <c>Start</c> follows on the level's first frame.</item>
/// <item>The objects, the adults and the game flow reach it through the signals it holds in its bag.</item>
/// <item>The same owner calls <see cref="DeInitialize"/> before the house is taken down; it releases the
/// signals, stops the finish routine and takes the baby's level state down.</item>
/// </list>
/// </summary>
public class BabyLevel : LevelInfo, ILevelInfo
{
    public const string WinSound = "Win";
    public const string CompleteStepEvent = "game_complete_step";
    public const string StepNumberParameter = "step_number";
    public const int StarsCount = 5;

    /// <summary>Where the result screen's copy of the baby stands: far from anything in the house.</summary>
    public static readonly Vector3 ResultModelPosition = new(3000f, 3000f, 3000f);

    private ColorGradient m_bgGradient = null!;
    private Transform m_spawnPoint = null!;
    private readonly List<MischeafObject> m_mischeafObjects = new();
    private VirtualCamera m_virtualCamera = null!;
    private ClearShot m_clearShot = null!;

    [Inject]
    private BabyPlayer m_babyPlayer = null!;

    [Inject]
    private CamerasManager m_camerasManager = null!;

    [Inject]
    private SignalBus m_signalBus = null!;

    [Inject]
    private ILevelResult m_levelResult = null!;

    [Inject]
    private IAudioManager m_audioManager = null!;

    private readonly SubscriptionBag m_subscriptions = new();
    private Routine? m_finishRoutine;
    private CoinController[] m_coinControllers = Array.Empty<CoinController>();
    private BabyPrefabInfo? m_cloneBabyPrefabInfo;
    private IAdultInfo[] m_allAdultInfos = Array.Empty<IAdultInfo>();

    public ColorGradient BgGradient
    {
        get => m_bgGradient;
        set => m_bgGradient = value;
    }

    public Transform SpawnPoint
    {
        get => m_spawnPoint;
        set => m_spawnPoint = value;
    }

    /// <summary>The gameplay camera that follows the baby.</summary>
    public VirtualCamera VirtualCamera
    {
        get => m_virtualCamera;
        set => m_virtualCamera = value;
    }

    /// <summary>The end-of-level camera group; inactive during play.</summary>
    public ClearShot ClearShot
    {
        get => m_clearShot;
        set => m_clearShot = value;
    }

    [Inject]
    public GameDataModel GameDataModel { get; private set; } = null!;

    [Inject]
    public GameConfig GameConfig { get; private set; } = null!;

    [Inject]
    public IAnalytics Analytics { get; private set; } = null!;

    /// <summary>The icons of the objects' types, for the in-level display.</summary>
    [Inject]
    public MischeafIconsConfig MischeafIconsConfig { get; private set; } = null!;

    /// <summary>The bus the level's objects and coins fire on; the in-level display listens to it.</summary>
    public SignalBus SignalBus => m_signalBus;

    /// <summary>The scene's cameras, through which the in-level display places what it draws over the house.</summary>
    public CamerasManager CamerasManager => m_camerasManager;

    /// <summary>The objects still to complete, in the builder's order; each is removed as it completes.</summary>
    public IReadOnlyList<MischeafObject> MischeafObjects => m_mischeafObjects;

    /// <summary>The coins that lay under the level when it initialised; a coin picked up since is destroyed.</summary>
    public IReadOnlyList<CoinController> CoinControllers => m_coinControllers;

    /// <summary>The finish routine runs: the outcome is decided and waits to be reported.</summary>
    public bool IsFinishing => m_finishRoutine is { IsRunning: true };

    /// <summary>The level has told the game flow it was won or lost, since its last <see cref="Initialize"/>.</summary>
    public bool HasReported { get; private set; }

    /// <summary>Lists an object that must be completed to win; the level's builder calls it.</summary>
    public void AddMischeafObject(MischeafObject mischeafObject)
    {
        ArgumentNullException.ThrowIfNull(mischeafObject);
        m_mischeafObjects.Add(mischeafObject);
    }

    public override void Initialize(LevelConfig? levelConfig)
    {
        base.Initialize(levelConfig);
        HasReported = false;
        m_subscriptions.Add(m_signalBus.Subscribe(OnMischeafObjectComplete, GameSignals.MischeafObjectComplete));
        m_subscriptions.Add(m_signalBus.Subscribe(OnAdultScolding, GameSignals.AdultScolding));
        m_babyPlayer.Init(m_spawnPoint.Position, this);
        m_clearShot.GameObject.SetActive(false);
        m_camerasManager.ChangeVirtualCamera(m_virtualCamera, m_babyPlayer.CameraTarget);
        m_subscriptions.Add(m_signalBus.Subscribe<SessionArgs>(OnSessionArgsFill));

        m_coinControllers = GameObject.GetComponentsInChildren<CoinController>();
        m_allAdultInfos = GameObject.GetComponentsInChildren<IAdultInfo>();
        foreach (var adultInfo in m_allAdultInfos)
        {
            adultInfo.Setup(m_babyPlayer, m_mischeafObjects);
        }

        foreach (var mischeafObject in m_mischeafObjects)
        {
            mischeafObject.Setup();
        }

        GameDataModel.ProfitCoins = GameConfig.LevelSoftMoneyProfitMin;
    }

    /// <summary>
    /// Undoes <see cref="Initialize"/>. A finish routine still waiting is stopped with it, so a level that is
    /// taken down never reports to the game flow afterwards.
    /// </summary>
    public override void DeInitialize()
    {
        m_subscriptions.Clear();
        StopRoutine(m_finishRoutine);
        m_finishRoutine = null;
        m_babyPlayer.DeInit();
        if (m_cloneBabyPrefabInfo != null)
        {
            m_cloneBabyPrefabInfo.GameObject.SetActive(false);
            m_cloneBabyPrefabInfo.GameObject.Destroy();
            m_cloneBabyPrefabInfo = null;
        }

        base.DeInitialize();
    }

    /// <summary>The level-end record: a won level adds its coins, its stars and a happy copy of the baby to show.</summary>
    protected virtual void OnSessionArgsFill(SessionArgs sessionArgs)
    {
        if (!sessionArgs.IsWin)
        {
            return;
        }

        sessionArgs.GetOrCreateWidgetArgs<MoneyProfitData>().SoftMoneyProfit = Math.Truncate(GameDataModel.ProfitCoins);
        var stars = sessionArgs.GetOrCreateWidgetArgs<StarsWidgetData>();
        stars.AllStarsCount = StarsCount;
        stars.ActiveStarsCount = StarsCount;
        stars.IsAnimate = true;
        sessionArgs.GetOrCreateWidgetArgs<ModelData>().Model3d = CreateResultModel().GameObject;
    }

    protected override void Start() => m_camerasManager.SetGradientColor(m_bgGradient);

    private void OnMischeafObjectComplete(MischeafObject mischeafObject)
    {
        m_mischeafObjects.Remove(mischeafObject);
        Analytics.CustomEvent(CompleteStepEvent, [new AnalyticsParameter(StepNumberParameter, GameDataModel.StepNumber)], AnalyticsType.Default, true);
        if (m_mischeafObjects.Count > 0)
        {
            GameDataModel.StepNumber++;
            return;
        }

        m_signalBus.Fire(0, GameSignals.AllMischeafBreak);
        TryStartFinish(true);
    }

    private void OnAdultScolding(int _)
    {
        m_camerasManager.Shake?.Play();
        m_audioManager.PlaySound(SoundNames.AdultCatch, 1f, 0f);
        TryStartFinish(false);
    }

    // The first outcome wins: a later one never replaces the routine that is already waiting.
    private void TryStartFinish(bool isWin)
    {
        if (!IsFinishing)
        {
            m_finishRoutine = StartRoutine(FinishDelay(isWin));
        }
    }

    private IEnumerator FinishDelay(bool isWin)
    {
        m_clearShot.GameObject.SetActive(true);
        m_clearShot.LookAt = m_babyPlayer.Transform;
        yield return new WaitForSeconds(GameConfig.ShowResultScreenDelay);

        GameDataModel.BonusType = EBonusType.undefined;
        HasReported = true;
        if (isWin)
        {
            m_audioManager.PlaySound(WinSound, 1f, 0f);
            m_levelResult.OnLevelComplete();
        }
        else
        {
            m_levelResult.OnLevelFail();
        }

        m_finishRoutine = null;
    }

    private BabyPrefabInfo CreateResultModel()
    {
        var template = m_babyPlayer.CurrentPrefabInfo?.GameObject.Template
            ?? throw new InvalidOperationException("BabyLevel: OnSessionArgsFill: the baby has no skin model to copy!");
        var copy = World.Instantiate(template).GetComponent<BabyPrefabInfo>()
            ?? throw new InvalidOperationException("BabyLevel: OnSessionArgsFill: the skin template has no BabyPrefabInfo!");
        m_cloneBabyPrefabInfo = copy;
        copy.SwitchToHappyState();
        copy.Transform.Position = ResultModelPosition;
        return copy;
    }
}
