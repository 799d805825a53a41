using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// How one module is made and kept: its name, when it loads and unloads, and its scenes or object template
/// (the template wins). Content gives those; the validator, the installer and the module's configuration
/// assets are set from code, so content never chooses a type. The loader reads it; injection queues the validator.
/// </summary>
public sealed class LoadingModuleConfig : ConfigAsset
{
    [SerializeField]
    private string m_name = "ModuleName";

    [SerializeField]
    private Mode m_loadMode = Mode.UnloadOnHide;

    [SerializeField]
    private List<SceneLoadingSettings> m_scenes = new();

    [SerializeField]
    private ModuleAssetReference? m_moduleRef;

    private readonly List<ConfigAsset> m_configs = new();

    public LoadingModuleConfig()
    {
    }

    public LoadingModuleConfig(string name, Mode loadMode, ModuleAssetReference? moduleRef = null, params SceneLoadingSettings[] scenes)
    {
        m_name = name ?? throw new ArgumentNullException(nameof(name));
        m_loadMode = loadMode;
        m_moduleRef = moduleRef;
        m_scenes = new List<SceneLoadingSettings>(scenes);
    }

    [Flags]
    public enum Mode
    {
        None = 0,
        LoadOnStart = 2,
        UnloadOnHide = 4,
        All = LoadOnStart | UnloadOnHide,
    }

    /// <summary>The module's name: the short class name of its module.</summary>
    public string Name => m_name;

    public Mode LoadMode => m_loadMode;

    public IReadOnlyList<SceneLoadingSettings> Scenes => m_scenes;

    public ModuleAssetReference? ModuleRef => m_moduleRef;

    /// <summary>Decides whether the module may be shown; none lets it always show.</summary>
    public ModuleShowValidator? Validator { get; set; }

    /// <summary>Binds the module's data and services into the project container at boot.</summary>
    public ScriptableModuleInstaller? Installer { get; set; }

    /// <summary>Configuration assets the boot binds into the project container.</summary>
    public List<ConfigAsset> Configs => m_configs;

    public bool LoadOnStart => (m_loadMode & Mode.LoadOnStart) != 0;

    public bool UnloadOnHide => (m_loadMode & Mode.UnloadOnHide) != 0;

    public bool IsAssetRefValid => m_moduleRef is { IsValid: true };

    [Inject]
    public void Init(DiContainer container)
    {
        if (Validator != null)
        {
            container.QueueForInject(Validator);
        }
    }

    public bool IsCanShow(AbstractArgs? args) => Validator?.CanShow(args) ?? true;

    /// <summary>Runs the module's installer, if any, into <paramref name="container"/>.</summary>
    public void InstallBindings(DiContainer container) => Installer?.InstallBindings(container);
}
