using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// The optional installer asset of the game's other configuration assets (order 0). The boot's loader hook
/// reads it, calls <see cref="Resolve"/> against the catalogue, and the project context runs
/// <see cref="InstallBindings"/>: each configuration bound to its interfaces and itself, injected.
/// </summary>
public sealed class ConfigsInstaller : InstallerAsset, IOrder
{
    public const string ResourceName = "ConfigsInstaller";

    [SerializeField]
    private List<string> m_configs = new();

    private List<ConfigAsset>? m_configAssets;

    public int Order => 0;

    /// <summary>The listed configuration assets, once resolved.</summary>
    public IReadOnlyList<ConfigAsset> Configs => m_configAssets ?? throw CatalogueLookup.NotResolved(ResourceName);

    /// <summary>Loads what the content names; a name without such an asset is broken content and throws.</summary>
    public void Resolve(AssetCatalog catalog) => m_configAssets = CatalogueLookup.LoadAll<ConfigAsset>(catalog, m_configs, ResourceName);

    public override void InstallBindings()
    {
        foreach (var config in Configs)
        {
            Container.BindInterfacesAndSelfTo(config.GetType()).FromInstance(config);
            Container.QueueForInject(config);
        }
    }
}
