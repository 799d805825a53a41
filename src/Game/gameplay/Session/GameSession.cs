using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>
/// One level session: its container (under the application's, or a root with the device's services of its
/// own), the scene with its cameras and the one baby, the level built from its file and started, and the
/// on-screen stick handed to the baby. The level reports
/// its outcome to <see cref="Outcome"/>; <see cref="Replay"/> takes the house down and builds it again.
/// </summary>
public sealed class GameSession : IPlayedLevel, IDisposable
{
    private readonly SessionSetup m_setup;
    private readonly SessionResult m_result = new();
    private readonly DiContainer m_sceneContainer;
    private readonly CamerasManager m_cameras;
    private readonly PendingStart m_pendingStart;
    private BuiltLevel m_built = null!;
    private BabyLevel m_level = null!;
    private bool m_isDisposed;

    /// <summary>A level played on its own: the session's container is a root holding the device's services too.</summary>
    public GameSession(World world, SessionSetup setup)
        : this(setup, StandaloneContainer(world, setup))
    {
    }

    /// <summary>A session under <paramref name="parent"/>, which holds the device's services, storage and analytics.</summary>
    public GameSession(DiContainer parent, SessionSetup setup)
        : this(setup, parent?.CreateSubContainer() ?? throw new ArgumentNullException(nameof(parent)))
    {
    }

    private GameSession(SessionSetup setup, DiContainer container)
    {
        m_setup = setup ?? throw new ArgumentNullException(nameof(setup));
        Container = container;
        var world = container.World;
        Container.Install(new SessionInstaller(setup, m_result));
        m_cameras = world.CreateObject("Cameras").AddComponent<CamerasManager>();
        m_sceneContainer = Container.CreateSubContainer();
        m_sceneContainer.Install(new SceneGameInstaller(m_cameras, BabyPlayerTemplate.Create(BabySkinTemplate.Create())));
        Container.Initialize();
        Baby = Container.Resolve<BabyPlayer>();
        Stick = ScreenStick.Create(Container);
        m_pendingStart = new PendingStart(this);
        Start();
    }

    /// <summary>Raised when the level reports that it was won or lost.</summary>
    public event Action<LevelOutcome>? OutcomeReported
    {
        add => m_result.OutcomeReported += value;
        remove => m_result.OutcomeReported -= value;
    }

    /// <summary>Raised each time a replay has started the level afresh, with the new level; the first start happens in the constructor.</summary>
    public event Action<BabyLevel>? LevelRestarted;

    public World World => Container.World;

    /// <summary>The session's container.</summary>
    public DiContainer Container { get; }

    public VariableJoystick Stick { get; }

    public BabyPlayer Baby { get; }

    /// <summary>The house of the current run.</summary>
    public BuiltLevel Built => m_built;

    public BabyLevel Level => m_level;

    public LevelOutcome Outcome => m_result.Outcome;

    /// <summary>
    /// Takes the level down now and starts it afresh from its file in the next frame's update, the baby back
    /// at the spawn point. The frame between lets physics tell the baby, while it ignores triggers, that it
    /// left the old house's volumes.
    /// </summary>
    public void Replay()
    {
        ObjectDisposedException.ThrowIf(m_isDisposed, this);
        if (m_pendingStart.IsWaiting)
        {
            return;
        }

        TakeDown();
        m_result.OnLevelRestart();
        m_pendingStart.Schedule();
    }

    public void Dispose()
    {
        if (m_isDisposed)
        {
            return;
        }

        m_isDisposed = true;
        if (!m_pendingStart.IsWaiting)
        {
            TakeDown();
        }

        m_pendingStart.Remove();
        Stick.Transform.Parent!.GameObject.Destroy();
        Baby.GameObject.Destroy();
        m_cameras.GameObject.Destroy();
        Container.Dispose();
    }

    private static DiContainer StandaloneContainer(World world, SessionSetup setup)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(setup);
        var preferences = setup.Preferences ?? throw new ArgumentException("A session with its own container needs the preferences store.", nameof(setup));
        var container = new DiContainer(world);
        container.Install(new PlatformServicesInstaller(preferences, setup.Haptics, new AssetCatalog(setup.ContentRoot), setup.Clock));
        container.Install(new StorageInstaller());
        if (setup.Analytics == null)
        {
            container.BindInstance<IAnalytics>(new TavroAnalitycsDummy());
        }

        return container;
    }

    private void Start()
    {
        var description = m_setup.Level ?? LevelFileParser.Load(LevelLoader.PathOf(m_setup.LevelId, m_setup.ContentRoot));
        if (!m_setup.WithAdults)
        {
            description = description with { Adults = Array.Empty<AdultDescription>() };
        }

        m_built = LevelBuilder.Build(m_sceneContainer, description);
        m_cameras.GameCamera = m_built.Cameras.Camera;
        m_level = LevelAttachment.Attach(m_built);
        m_level.Initialize(null);
        Baby.SetInputSource(Stick);
    }

    // Switched off at once so that nothing of the old house takes part in the frame before it is destroyed.
    private void TakeDown()
    {
        m_level.DeInitialize();
        m_built.GameObject.SetActive(false);
        m_built.GameObject.Destroy();
        m_built.Container.Dispose();
    }

    /// <summary>
    /// Runs the session's start in the first update after the frame in which it was asked for. It stays
    /// registered for the session's life, since leaving the frame's list while the list runs would skip its neighbour.
    /// </summary>
    private sealed class PendingStart : IFrameSystem
    {
        private readonly GameSession m_session;
        private long m_askedOnFrame;

        public PendingStart(GameSession session)
        {
            m_session = session;
            session.World.AddSystem(FramePhase.Update, this);
        }

        public bool IsWaiting { get; private set; }

        public void Schedule()
        {
            m_askedOnFrame = m_session.World.Time.FrameCount;
            IsWaiting = true;
        }

        public void Remove()
        {
            IsWaiting = false;
            m_session.World.RemoveSystem(FramePhase.Update, this);
        }

        public void RunFrame(World world)
        {
            if (IsWaiting && world.Time.FrameCount > m_askedOnFrame)
            {
                IsWaiting = false;
                m_session.Start();
                m_session.LevelRestarted?.Invoke(m_session.Level);
            }
        }
    }
}
