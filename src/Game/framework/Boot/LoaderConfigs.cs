using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// The loader configuration, the project container's second installer asset (order -50): the module
/// configurations and which of them is the main module. Its content names them; the boot's pre-install hook
/// calls <see cref="Resolve"/> against the catalogue before the context installs. Installing binds the module
/// system, every module's configuration assets and installer, the configurations themselves (injected), and
/// then the <see cref="MetaCoreInstaller"/>.
/// </summary>
public sealed class LoaderConfigs : InstallerAsset, IOrder, IModuleConfigs
{
    public const string ResourceName = "LoaderConfigs";

    [SerializeField]
    private string m_mainModuleConfig = string.Empty;

    [SerializeField]
    private List<string> m_configs = new();

    private List<LoadingModuleConfig>? m_configAssets;
    private LoadingModuleConfig? m_mainModule;

    public int Order => -50;

    /// <summary>The configuration of the module shown when the boot ends; null shows none.</summary>
    public LoadingModuleConfig? MainModuleConfig => m_configAssets != null ? m_mainModule : throw CatalogueLookup.NotResolved(ResourceName);

    public IReadOnlyList<LoadingModuleConfig> Configs => m_configAssets ?? throw CatalogueLookup.NotResolved(ResourceName);

    /// <summary>
    /// Loads the listed configurations; the main module must be one of them (by asset name or module name).
    /// A name without such an asset is broken content and throws.
    /// </summary>
    public void Resolve(AssetCatalog catalog)
    {
        m_configAssets = CatalogueLookup.LoadAll<LoadingModuleConfig>(catalog, m_configs, ResourceName);
        m_mainModule = null;
        if (string.IsNullOrEmpty(m_mainModuleConfig))
        {
            return;
        }

        var index = m_configs.IndexOf(m_mainModuleConfig);
        m_mainModule = index >= 0 ? m_configAssets[index] : m_configAssets.Find(config => config.Name == m_mainModuleConfig)
            ?? throw new InvalidDataException($"{ResourceName}: the main module '{m_mainModuleConfig}' is not one of its module configurations.");
    }

    public override void InstallBindings()
    {
        Container.Bind<LoaderConfigs>().FromInstance(this);
        Container.Bind<IModuleConfigs>().FromInstance(this);
        Container.Install(new ModulesInstaller());
        foreach (var config in Configs)
        {
            foreach (var asset in config.Configs)
            {
                Container.BindInterfacesAndSelfTo(asset.GetType()).FromInstance(asset);
                Container.QueueForInject(asset);
            }
        }

        foreach (var config in Configs)
        {
            config.InstallBindings(Container);
        }

        foreach (var config in Configs)
        {
            Container.QueueForInject(config);
        }

        Container.Install(new MetaCoreInstaller());
    }
}
