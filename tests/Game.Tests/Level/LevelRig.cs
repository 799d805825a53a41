using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Tests.Adults;
using TinyHavoc.Game.Tests.Baby;
using TinyHavoc.Game.Tests.Mischief;

namespace TinyHavoc.Game.Tests.Level;

/// <summary>
/// The application container (signal bus, the game's installer with its configurations, the level-end
/// record's signal, recording analytics, result sink and sounds), the scene's container with the scene
/// bindings, and levels built in code: a spawn point, the two cameras, objects of mischief that break in
/// one second and probe adults. The step is 1/64 s so that times add up exactly.
/// </summary>
internal sealed class LevelRig
{
    public const float Step = 1f / 64f;
    public static readonly Vector3 SpawnPosition = new(2f, 0f, 3f);


    public LevelRig(Action<DiContainer>? bindAnalytics = null)
    {
        Host = new HeadlessHost(Step);
        Container = new DiContainer(World);
        SignalBusInstaller.Install(Container);
        Container.Install(new GameInstaller(
            BabyRig.Config(new PlayerConfig(), BabyRig.PlayerJson),
            new PlayerControllerConfig(),
            GameConfig,
            new MischeafConfig(),
            BabyRig.Config(new MischeafIconsConfig(), """{ "m_mischeafIcons": [ { "MischeafIcon": "icon_star", "KeyIcon": "icon_key", "MischeafType": "Flower" } ] }"""),
            new ViewConfig()));
        Container.DeclareSignal<SessionArgs>();
        Container.BindInstance(DataModel);
        Container.Bind<ILevelResult>().FromInstance(Result);
        Container.Bind<IAudioManager>().FromInstance(Audio);
        (bindAnalytics ?? (container => container.Bind<IAnalytics>().FromInstance(Analytics)))(Container);

        Cameras = World.CreateObject("Cameras").AddComponent<CamerasManager>();
        Cameras.GameCamera = World.CreateObject("Game camera").AddComponent<Camera>();
        Container.BindInstance(Cameras.GameCamera);
        SkinTemplate = BabySkinTemplate.Create();
        SceneContainer = Container.CreateSubContainer();
        SceneContainer.Install(new SceneGameInstaller(Cameras, BabyPlayerTemplate.Create(SkinTemplate)));
        Container.Initialize();

        Bus = Container.Resolve<SignalBus>();
        Bus.Subscribe<int>(() => AllMischeafBreaks++, GameSignals.AllMischeafBreak);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public DiContainer Container { get; }

    public DiContainer SceneContainer { get; }

    public SignalBus Bus { get; }

    public GameConfig GameConfig { get; } = new();

    public GameDataModel DataModel { get; } = new() { StepNumber = 1 };

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingLevelResult Result { get; } = new();

    public RecordingAudioManager Audio { get; } = new();

    public CamerasManager Cameras { get; }

    public Template SkinTemplate { get; }

    /// <summary>How many times "AllMischeafBreak" was heard.</summary>
    public int AllMischeafBreaks { get; private set; }

    /// <summary>The "game_complete_step" step numbers sent so far.</summary>
    public IEnumerable<object> SentSteps => Analytics.Events.Where(e => e.Name == BabyLevel.CompleteStepEvent).Select(e => e.Parameters[BabyLevel.StepNumberParameter]);

    /// <summary>A level with <paramref name="objects"/> listed objects and <paramref name="adults"/> probe adults, made through the scene's container.</summary>
    public BabyLevel CreateLevel(int objects = 3, int adults = 1)
    {
        var template = new Template("Level", root => BuildLevel(root, objects, adults));
        return SceneContainer.InstantiatePrefabForComponent<BabyLevel>(template);
    }

    /// <summary>Creates and initialises a level, then runs its first frame.</summary>
    public BabyLevel StartLevel(int objects = 3, int adults = 1)
    {
        var level = CreateLevel(objects, adults);
        level.Initialize(null);
        Host.Step();
        return level;
    }

    /// <summary>Breaks the object as the baby would, over its one-second breaking time.</summary>
    public void Break(MischeafObject target)
    {
        target.SetBreakableState(true);
        Host.RunUntil(() => target.State == MischeafState.Broken, target.InteractDuration + 1f);
    }

    public void Scold() => Bus.Fire(0, GameSignals.AdultScolding);

    /// <summary>Fires the level-end record as the game flow's level-end state does.</summary>
    public SessionArgs FireSessionArgs(bool isWin)
    {
        var sessionArgs = new SessionArgs { IsWin = isWin };
        Bus.TryFire(sessionArgs);
        return sessionArgs;
    }

    private void BuildLevel(GameObject root, int objects, int adults)
    {
        var level = root.AddComponent<BabyLevel>();
        level.BgGradient = ColorGradient.Between(Color.Red, Color.Blue);
        var spawn = Child(root, "Spawn");
        spawn.Transform.Position = SpawnPosition;
        level.SpawnPoint = spawn.Transform;
        level.VirtualCamera = Child(root, "Follow camera").AddComponent<VirtualCamera>();
        level.ClearShot = Child(root, "Clear shot").AddComponent<ClearShot>();
        for (var i = 0; i < objects; i++)
        {
            var target = BuildObject(Child(root, "Object " + i));
            target.Transform.Position = new Vector3(-10f - 5f * i, 0f, -10f);
            level.AddMischeafObject(target);
        }

        for (var i = 0; i < adults; i++)
        {
            Child(root, "Adult " + i).AddComponent<AdultProbe>();
        }
    }

    private static MischeafObject BuildObject(GameObject root)
    {
        var target = MischeafObjectParts.Attach<MischeafObject>(root, 1);
        target.InteractDuration = 1;
        return target;
    }

    private GameObject Child(GameObject parent, string name) => World.CreateObject(name, parent.Transform);
}
