using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Gameflow.Levels;
using TinyHavoc.Engine.Signals;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The game core module's installer, run by the boot into the application's container: the game core data
/// model, the level loaders' factory when the level catalogue has not bound it, the one
/// <see cref="StateManagerProxy"/> behind the five flow interfaces, and the <see cref="SessionArgs"/> signal
/// the level-end states fire.
/// </summary>
public sealed class GameCoreModuleInstaller : ScriptableModuleInstaller
{
    protected override void InstallModuleBindings()
    {
        BindData<GameCoreDataModel>();
        if (!Container.HasBinding<LevelResourceLoaderFactory>())
        {
            Container.BindFactory<string, LevelResourceLoader, LevelResourceLoaderFactory>();
        }

        Container.BindInterfacesAndSelfTo<StateManagerProxy>().FromInstance(new StateManagerProxy()).AsSingle();
        Container.DeclareSignal<SessionArgs>().OptionalSubscriber();
    }
}
