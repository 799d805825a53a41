using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;

namespace TinyHavoc.Game.Gameplay.Level;

/// <summary>
/// The game's configuration installer: makes each listed configuration asset injectable by its own type and
/// its interfaces, then declares the game's signals. Needs the signal bus installed in the same container.
/// </summary>
public sealed class GameInstaller : Installer
{
    private readonly ConfigAsset[] m_configs;

    public GameInstaller(params ConfigAsset[] configs)
    {
        m_configs = configs ?? throw new ArgumentNullException(nameof(configs));
    }

    public override void InstallBindings()
    {
        BindConfigs();
        DeclareSignals();
    }

    private void BindConfigs()
    {
        foreach (var config in m_configs)
        {
            Container.BindInterfacesAndSelfTo(config.GetType()).FromInstance(config);
            Container.QueueForInject(config);
        }
    }

    // The shop's skin and toy configurations declare their signals here when they exist.
    private void DeclareSignals()
    {
        Container.DeclareSignal(GameSignals.Adult);
        Container.DeclareSignal(GameSignals.AdultShockStart);
        Container.DeclareSignal(GameSignals.AdultScolding);
        Container.DeclareSignal(GameSignals.PlayerDetectedAdultState);
        Container.DeclareSignal(GameSignals.Joystick);
        Container.DeclareSignal(GameSignals.NearMischeafObject);
        Container.DeclareSignal(GameSignals.MischeafObjectComplete);
        Container.DeclareSignal(GameSignals.AllMischeafBreak);
        // The in-level coin pop-up listens once the in-level display exists; a pick-up with nobody listening is no fault.
        Container.DeclareSignal(GameSignals.CoinPickUp).OptionalSubscriber();
        Container.DeclareSignal(GameSignals.KeyPickUp);
    }
}
