using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI.Loading;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>
/// Binds the UI configuration, the panel manager (one, made at once on its template), the loading awaiter,
/// the panel command factories and the panel signals. Needs the signal bus, the asset provider and the log from the container.
/// </summary>
public sealed class UIInstaller : Installer
{
    private readonly Engine.Core.Template m_managerPrefab;
    private readonly CoreUIConfig m_config;

    public UIInstaller(Engine.Core.Template managerPrefab, CoreUIConfig config)
    {
        m_managerPrefab = managerPrefab ?? throw new ArgumentNullException(nameof(managerPrefab));
        m_config = config ?? throw new ArgumentNullException(nameof(config));
    }

    public override void InstallBindings()
    {
        Container.BindInstance(m_config).NonLazy();
        Container.BindInterfacesAndSelfTo<UIManager>().FromComponentInNewPrefab(m_managerPrefab).AsSingle().NonLazy();
        Container.BindFactory<string, Camera?, UIPanelData?, DiContainer, bool, ShowPanelCommand, ShowPanelCommandFactory>();
        Container.BindFactory<UIPanel, bool, HidePanelCommand, HidePanelCommandFactory>();
        Container.BindFactory<UIPanel, UIPanelData?, UpdatePanelCommand, UpdatePanelCommandFactory>();
        Container.BindFactory<string, LoadPanelCommand, LoadPanelCommandFactory>();
        Container.BindFactory<UIPanel, UnloadPanelCommand, UnloadPanelCommandFactory>();
        Container.BindFactory<UIPanel, string, UIPanelData?, DiContainer, bool, ChangePanelCommand, ChangePanelCommandFactory>();
        Container.BindInterfacesAndSelfTo<UILoadingAwaiter>().AsSingle().NonLazy();
        Container.DeclareSignal<ShowPanelSignal>().OptionalSubscriber();
        Container.DeclareSignal<HidePanelSignal>().OptionalSubscriber();
        Container.DeclareSignal<StartShowPanelSignal>().OptionalSubscriber();
        Container.DeclareSignal<StartHidePanelSignal>().OptionalSubscriber();
    }
}
