using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Progress.Storage;

/// <summary>
/// Binds <see cref="IStorage"/> (one <see cref="Storage"/>) and the load and save command factories that
/// data models use. Needs the preferences store, the game's JSON form and the log from the container.
/// </summary>
public sealed class StorageInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IStorage>().To<Storage>().AsSingle();
        Container.BindFactory<IPersistence, SaveDataCommand, SaveDataCommandFactory>();
        Container.BindFactory<IPersistence, LoadDataCommand, LoadDataCommandFactory>();
    }
}
