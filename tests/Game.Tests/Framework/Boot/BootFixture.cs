using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Game.Tests.Framework.Boot;

/// <summary>
/// A project context put together as the boot does: what the app's platform installer binds (log,
/// preferences, JSON form), then the <see cref="CoreInstaller"/>, then the given installer assets and any
/// later bindings; the catalogue is where tests register the waiters and configurations content names.
/// </summary>
internal sealed class BootFixture
{
    /// <param name="preferences">The device's preferences, shared by launches; new ones by default.</param>
    public BootFixture(IPreferences? preferences = null)
    {
        Preferences = preferences ?? new MemoryPreferences();
        Host = new HeadlessHost(log: new Logger(Log));
        Project = ProjectContext.Create(Host.World);
    }

    public HeadlessHost Host { get; }

    public IPreferences Preferences { get; }

    public MemoryLogSink Log { get; } = new();

    public AssetCatalog Catalog { get; } = new();

    public ProjectContext Project { get; }

    public DiContainer Container => Project.Container;

    /// <summary>Runs the project context with the installer assets and then <paramref name="later"/>'s bindings.</summary>
    public BootFixture Run(IEnumerable<InstallerAsset>? assets = null, Action<DiContainer>? later = null)
    {
        Project.Installers.Add(new Bindings(container =>
        {
            container.BindInstance<ILog>(Host.World.Log);
            container.BindInstance(Preferences);
            container.BindInstance(new GameJson(new JsonTypeRegistry()));
        }));
        Project.Installers.Add(new CoreInstaller());
        Project.InstallerAssets.AddRange(assets ?? []);
        if (later != null)
        {
            Project.Installers.Add(new Bindings(later));
        }

        Project.Run();
        return this;
    }

    /// <summary>A configuration asset read from <paramref name="json"/> as content would be; the boot's installer assets have their names resolved against <see cref="Catalog"/>.</summary>
    public T Read<T>(string json) where T : ConfigAsset, new()
    {
        var asset = new T();
        new ConfigAssetLoader().Populate(asset, typeof(T).Name, json);
        switch (asset)
        {
            case CoreLoaderConfigs core:
                core.Resolve(Catalog);
                break;
            case ConfigsInstaller configs:
                configs.Resolve(Catalog);
                break;
            case LoaderConfigs loader:
                loader.Resolve(Catalog);
                break;
        }

        return asset;
    }

    private sealed class Bindings : Installer
    {
        private readonly Action<DiContainer> m_install;

        public Bindings(Action<DiContainer> install) => m_install = install;

        public override void InstallBindings() => m_install(Container);
    }
}
