using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Mischief;

/// <summary>
/// A headless world with the game's signals of the objects of mischief, their configuration, a camera, a
/// seeded random generator, objects built in code and a "Player" probe that walks in and out of them.
/// The step is 1/64 s so that times add up exactly.
/// </summary>
internal sealed class MischiefFixture
{
    public const float Step = 1f / 64f;
    public static readonly Vector3 Away = new(20f, 0f, 0f);

    private const string IconsJson = """
        { "m_mischeafIcons": [
            { "MischeafIcon": "icon_star", "KeyIcon": "icon_key", "MischeafType": "Flower" },
            { "MischeafIcon": "icon_heart", "KeyIcon": "icon_lock", "MischeafType": "TV" },
            { "MischeafIcon": "icon_gear", "KeyIcon": "icon_cross", "MischeafType": "TV" } ] }
        """;


    public MischiefFixture(int seed = 7, ILog? log = null)
    {
        Host = new HeadlessHost(Step, log);
        World = Host.World;
        Container = new DiContainer(World);
        SignalBusInstaller.Install(Container);
        Container.DeclareSignal<int>(GameSignals.AdultScolding);
        Container.DeclareSignal<MischeafObject>(GameSignals.NearMischeafObject);
        Container.DeclareSignal<MischeafObject>(GameSignals.MischeafObjectComplete);
        Container.DeclareSignal<MischeafKey>();

        var icons = new MischeafIconsConfig();
        new ConfigAssetLoader().Populate(icons, "icons", IconsJson);
        Container.BindInstance(icons);
        Container.BindInstance(new MischeafConfig());
        Container.BindInstance(new ViewConfig());
        Camera = World.CreateObject("Game camera").AddComponent<Camera>();
        Container.BindInstance(Camera);
        Container.BindInstance(new GameRandom(seed));
        Container.Bind<IAudioManager>().FromInstance(Audio);

        Signals = Container.Resolve<SignalBus>();
        Signals.Subscribe<MischeafObject>(target => Near.Add((target, target.IsPlayerNear)), GameSignals.NearMischeafObject);
        Signals.Subscribe<MischeafObject>(Completed.Add, GameSignals.MischeafObjectComplete);

        Baby = World.CreateObject("Baby");
        Baby.Tag = MischeafObject.PlayerTag;
        Baby.AddComponent<SphereCollider>().IsTrigger = true;
        Baby.Transform.Position = Away;
    }

    public HeadlessHost Host { get; }

    public World World { get; }

    public DiContainer Container { get; }

    public SignalBus Signals { get; }

    public Camera Camera { get; }

    public RecordingAudioManager Audio { get; } = new();

    /// <summary>Every "NearMischeafObject" heard, with the object's IsPlayerNear at the time.</summary>
    public List<(MischeafObject Target, bool IsNear)> Near { get; } = new();

    /// <summary>Every "MischeafObjectComplete" heard.</summary>
    public List<MischeafObject> Completed { get; } = new();

    /// <summary>A collider tagged "Player" standing in for the baby's trigger volume.</summary>
    public GameObject Baby { get; }

    /// <summary>Makes the baby's side of the contract answer "NearMischeafObject".</summary>
    public BabyStandIn AddBabyLogic()
    {
        var baby = new BabyStandIn();
        Signals.Subscribe<MischeafObject>(baby.OnNearMischeafObject, GameSignals.NearMischeafObject);
        return baby;
    }

    public MischeafObject CreateObject(Action<MischeafObject>? configure = null, int points = 1, bool setup = true) =>
        CreateObject<MischeafObject>(configure, points, setup);

    /// <summary>An object at the origin with a 2×2×2 trigger volume, its view, sounds, particles, noise sphere and repair points.</summary>
    public T CreateObject<T>(Action<T>? configure = null, int points = 1, bool setup = true)
        where T : MischeafObject, new()
    {
        var template = new Template(typeof(T).Name, root => Build(root, points, configure));
        var target = Container.InstantiatePrefabForComponent<T>(template);
        if (setup)
        {
            target.Setup();
        }

        return target;
    }

    public void WalkIn(Vector3 position = default)
    {
        Baby.Transform.Position = position;
        Host.Step();
    }

    public void WalkAway()
    {
        Baby.Transform.Position = Away;
        Host.Step();
    }

    /// <summary>Walks in, waits out the breaking time and walks away again.</summary>
    public void Break(MischeafObject target)
    {
        WalkIn(target.Transform.Position);
        Host.RunUntil(() => target.State == MischeafState.Broken, target.InteractDuration + 1f);
        WalkAway();
    }

    /// <summary>A key at <paramref name="position"/> with its pick-up trigger, idle animation, sparkle, outline and mesh.</summary>
    public MischeafKey CreateKey(MischeafType type, Vector3 position = default)
    {
        var template = new Template("Key", root =>
        {
            var key = root.AddComponent<MischeafKey>();
            key.MischeafType = type;
            var trigger = root.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            key.Collider = trigger;
            key.Animation = root.AddComponent<Animator>();
            var sparkle = root.AddComponent<ParticleEffect>();
            sparkle.PlayOnAwake = false;
            key.ParticleSystem = sparkle;
            key.Outlinable = root.AddComponent<Outline>();
            key.Mesh = Child(root, "Key mesh").Transform;
            root.Transform.Position = position;
        });
        return Container.InstantiatePrefabForComponent<MischeafKey>(template);
    }

    public GameObject Child(GameObject parent, string name) => World.CreateObject(name, parent.Transform);

    private static void Build<T>(GameObject root, int points, Action<T>? configure)
        where T : MischeafObject, new()
    {
        var target = MischeafObjectParts.Attach<T>(root, points);
        configure?.Invoke(target);
    }
}
