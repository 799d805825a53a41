using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Mischief;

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

    // The coin and the shop's skin and toy configurations declare their signals here when they exist.
    private void DeclareSignals()
    {
        Container.DeclareSignal<Adult>();
        Container.DeclareSignal<IAdultInfo>(GameSignals.AdultShockStart);
        Container.DeclareSignal<int>(GameSignals.AdultScolding);
        Container.DeclareSignal<int>(GameSignals.PlayerDetectedAdultState);
        Container.DeclareSignal<bool>(VariableJoystick.JoystickSignal);
        Container.DeclareSignal<MischeafObject>(MischeafObject.NearSignal);
        Container.DeclareSignal<MischeafObject>(MischeafObject.CompleteSignal);
        Container.DeclareSignal<int>(GameSignals.AllMischeafBreak);
        Container.DeclareSignal<MischeafKey>();
    }
}
