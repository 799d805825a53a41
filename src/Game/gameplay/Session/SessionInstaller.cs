using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Progress.Coins;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>
/// The bindings of one level session, in the session's own container: a signal bus with the game's
/// configurations and signals, the run record and the user with the coins awaiter signal (unless the application's container has them), the random generator, the session's result sink and, when the
/// setup names one, its own analytics sink. The device's services come from the container above
/// (<see cref="PlatformServicesInstaller"/>, storage, analytics).
/// </summary>
public sealed class SessionInstaller : Installer
{
    private readonly SessionSetup m_setup;
    private readonly ILevelResult m_levelResult;

    public SessionInstaller(SessionSetup setup, ILevelResult levelResult)
    {
        m_setup = setup ?? throw new ArgumentNullException(nameof(setup));
        m_levelResult = levelResult ?? throw new ArgumentNullException(nameof(levelResult));
    }

    public override void InstallBindings()
    {
        SignalBusInstaller.Install(Container);
        Container.Install(new GameInstaller([.. m_setup.Configs]));
        Container.DeclareSignal<SessionArgs>();
        // The application's boot binds and loads the run record and the user; a level played on its own makes its own.
        if (!Container.HasBinding<GameDataModel>())
        {
            DataModel.BindData<GameDataModel>(Container);
        }

        if (!Container.HasBinding<User>())
        {
            DataModel.BindData<User>(Container);
            Container.DeclareSignal<CoinsAwaiter>();
        }

        Container.BindInstance(new GameRandom(m_setup.Seed));
        if (m_setup.Analytics != null)
        {
            Container.BindInstance(m_setup.Analytics);
        }

        Container.BindInstance(m_levelResult);
    }
}
