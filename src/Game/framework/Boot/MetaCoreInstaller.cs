using System.Reflection;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Progress.Coins;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// The last of the loader configuration's bindings: one instance of every data model the game registers by
/// itself and the user (loaded at boot), the coins awaiter signal that the coin panel listens for, the assets provider with its preloading command, and the flag that keeps the
/// waiters controller from making its run before the boot asks for it. The module system's commands,
/// operations and signals come with the modules installer; storage's load and save commands with the core installer.
/// </summary>
public sealed class MetaCoreInstaller : Installer
{
    private static readonly Assembly GameAssembly = typeof(MetaCoreInstaller).Assembly;

    public override void InstallBindings()
    {
        DataModel.BindData<User>(Container);
        AutoBindDataModels.BindAll(Container, GameAssembly);
        Container.DeclareSignal<CoinsAwaiter>();
        Container.Bind<AssetsProvider>().AsSingle();
        Container.BindFactory<PreloadAssetsCommand, PreloadAssetsCommandFactory>();
        Container.BindInstance(false).WithId(WaitersController.AUTO_START_WAITERS_ID);
    }
}
