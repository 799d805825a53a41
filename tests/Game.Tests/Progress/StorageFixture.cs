using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Tests.Progress;

/// <summary>
/// A container with the storage installed over in-memory preferences, the game's JSON form allowing only
/// <see cref="Sticker"/> in "$type" (or the given types), a calendar clock and a recorded log. Two fixtures
/// over the same preferences stand for two runs.
/// </summary>
internal sealed class StorageFixture
{
    public static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public StorageFixture(MemoryPreferences? preferences = null, JsonTypeRegistry? types = null)
    {
        Preferences = preferences ?? new MemoryPreferences();
        var log = new Logger(Lines);
        Host = new HeadlessHost(log: log);
        Container = new DiContainer(Host.World);
        Container.BindInstance<IPreferences>(Preferences);
        Container.BindInstance(new GameJson(types ?? new JsonTypeRegistry().RegisterStored<Sticker>()));
        Container.BindInstance<ILog>(log);
        Container.BindInstance<IWallClock>(Clock);
        Container.Install(new StorageInstaller());
    }

    /// <summary>Over the game's own item types, as the application stores the user.</summary>
    public static StorageFixture ForGame(MemoryPreferences? preferences = null) => new(preferences, GameJsonTypes.Create());

    public HeadlessHost Host { get; }

    public FixedWallClock Clock { get; } = new(Start);

    public MemoryPreferences Preferences { get; }

    public MemoryLogSink Lines { get; } = new();

    public DiContainer Container { get; }

    public IStorage Storage => Container.Resolve<IStorage>();

    /// <summary>Binds one <typeparamref name="T"/> the way the application does and initialises the container.</summary>
    public T Bind<T>()
        where T : DataModel, new()
    {
        var model = DataModel.BindData<T>(Container);
        Container.Initialize();
        return model;
    }
}
