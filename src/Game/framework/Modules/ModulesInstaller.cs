using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// Binds the module system into the project container in one call: the controller, registry and loader (one
/// each), the scene loader for module scenes, every load command and operation factory, and the two module
/// signals. Needs from the container: the UI installer's manager and awaiter, the command factories, the
/// asset provider, the signal bus, the log, an <see cref="IModuleConfigs"/> and an <see cref="Boot.IWaitersController"/>.
/// </summary>
public sealed class ModulesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ModulesController>().AsSingle();
        Container.Bind<ModulesContainer>().AsSingle();
        Container.Bind<ModulesLoader>().AsSingle();
        Container.Bind<SceneLoader>().AsSingle();
        Container.BindFactory<LoadingModuleConfig, bool, LoadModuleByConfigCommand, LoadModuleByConfigCommandFactory>();
        Container.BindFactory<ModuleAssetReference, LoadModulePrefabCommand, LoadModulePrefabCommandFactory>();
        Container.BindFactory<SceneLoadingSettings, LoadSceneCommand, LoadSceneCommandFactory>();
        Container.BindFactory<SceneLoadingSettings, LoadModuleSceneCommand, LoadModuleSceneCommandFactory>();
        Container.BindFactory<string, AbstractArgs?, ShowModuleOperation, ShowModuleOperationFactory>();
        Container.BindFactory<Module?, HideModuleOperation, HideModuleOperationFactory>();
        Container.BindFactory<HideLoadingOperation, HideLoadingOperationFactory>();
        Container.DeclareSignal<ShowModuleSignal>().OptionalSubscriber();
        Container.DeclareSignal<HideModuleSignal>().OptionalSubscriber();
    }
}
