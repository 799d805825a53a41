using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// The core loader configuration, the project container's first installer asset (order -100). Its content
/// names the waiters and the installer templates; the boot's pre-install hook reads it, calls
/// <see cref="Resolve"/> against the catalogue where the game registers them, adds
/// <see cref="PrefabInstallers"/> to the context's installer templates, and the context then runs
/// <see cref="InstallBindings"/>: the asset itself, and every waiter as an <see cref="IWaiter"/>, injected.
/// </summary>
public sealed class CoreLoaderConfigs : InstallerAsset, IOrder
{
    public const string ResourceName = "CoreLoaderConfigs";

    [SerializeField]
    private List<string> m_waiters = new();

    [SerializeField]
    private List<string> m_prefabInstallers = new();

    private List<Waiting>? m_waiterAssets;
    private List<Template>? m_prefabInstallerTemplates;

    public int Order => -100;

    /// <summary>The listed <see cref="Waiting"/> assets, once resolved.</summary>
    public IReadOnlyList<Waiting> Waiters => m_waiterAssets ?? throw CatalogueLookup.NotResolved(ResourceName);

    /// <summary>The listed installer templates, once resolved, for the project context's installer templates.</summary>
    public IReadOnlyList<Template> PrefabInstallers => m_prefabInstallerTemplates ?? throw CatalogueLookup.NotResolved(ResourceName);

    /// <summary>Loads what the content names; a name without such an asset is broken content and throws.</summary>
    public void Resolve(AssetCatalog catalog)
    {
        m_waiterAssets = CatalogueLookup.LoadAll<Waiting>(catalog, m_waiters, ResourceName);
        m_prefabInstallerTemplates = CatalogueLookup.LoadAll<Template>(catalog, m_prefabInstallers, ResourceName);
    }

    public override void InstallBindings()
    {
        Container.BindInstance(this);
        foreach (var waiter in Waiters)
        {
            Container.Bind<IWaiter>().FromInstance(waiter);
            Container.QueueForInject(waiter);
        }
    }
}
