using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Tests.Progress;

/// <summary>
/// A container with the storage installed over in-memory preferences, the game's JSON form allowing only
/// <see cref="Sticker"/> in "$type", and a recorded log. Two fixtures over the same preferences stand for two runs.
/// </summary>
internal sealed class StorageFixture
{
    public StorageFixture(MemoryPreferences? preferences = null)
    {
        Preferences = preferences ?? new MemoryPreferences();
        var log = new Logger(Lines);
        var host = new HeadlessHost(log: log);
        Container = new DiContainer(host.World);
        Container.BindInstance<IPreferences>(Preferences);
        Container.BindInstance(new GameJson(new JsonTypeRegistry().RegisterStored<Sticker>()));
        Container.BindInstance<ILog>(log);
        Container.Install(new StorageInstaller());
    }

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
