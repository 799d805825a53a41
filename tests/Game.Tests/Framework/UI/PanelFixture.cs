using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Framework.UI.Loading;
using TinyHavoc.Game.Framework.UI.Popups;

namespace TinyHavoc.Game.Tests.Framework.UI;

/// <summary>
/// A world with the panel manager installed the way the game installs it, and a catalogue of small panel
/// templates: <see cref="First"/> and <see cref="Second"/> of order 1, <see cref="Top"/> of order 5, and
/// <see cref="Broken"/>, whose template fails to load, and the framework's own popups and loading overlay.
/// <c>install</c> adds bindings before the container initialises.
/// </summary>
internal sealed class PanelFixture
{
    public const string First = "00000000000000000000000000000001";
    public const string Second = "00000000000000000000000000000002";
    public const string Top = "00000000000000000000000000000005";
    public const string Broken = "0000000000000000000000000000dead";

    public PanelFixture(Action<AssetCatalog>? addTemplates = null, Action<DiContainer>? install = null, params string[] startPanels)
    {
        Host = new HeadlessHost(log: new Logger(Log));
        Host.Input.ScreenSize = PanelLayerTemplate.ReferenceResolution;
        var catalog = new AssetCatalog();
        AddPanel<UIPanel>(catalog, First, 1);
        AddPanel<UIPanel>(catalog, Second, 1);
        AddPanel<UIPanel>(catalog, Top, 5);
        catalog.Add<Template>(Broken, "Broken", () => throw new IOException("unreadable"));
        PopupTemplates.Register(catalog);
        LoadingPanelTemplate.Register(catalog);
        addTemplates?.Invoke(catalog);

        Container = new DiContainer(Host.World);
        SignalBusInstaller.Install(Container);
        Container.BindInstance<ILog>(Host.World.Log);
        Container.BindInstance(new AssetProvider(Host.World, catalog));
        Container.Install(new UIInstaller(UIManagerTemplate.Create(startPanels), Config));
        install?.Invoke(Container);
        Container.Initialize();
        Manager = Container.Resolve<UIManager>();
        Signals = Container.Resolve<SignalBus>();
    }

    public HeadlessHost Host { get; }

    public CoreUIConfig Config { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public DiContainer Container { get; }

    public UIManager Manager { get; }

    public SignalBus Signals { get; }

    /// <summary>Every live panel object under the manager's layers, shown or not.</summary>
    public UIPanel[] LivePanels() =>
        Manager.LayersRoot.GameObject.GetComponentsInChildren<UIPanel>(true).Where(panel => !panel.IsMarkedForDestroy && !panel.IsDestroyed).ToArray();

    /// <summary>A finger down and up on the middle of <paramref name="button"/>'s rectangle.</summary>
    public void Tap(Button button)
    {
        Host.Input.Press(0, button.GetComponent<RectTransform>()!.GetScreenPosition());
        Host.Step();
        Host.Input.Release(0);
        Host.Step();
    }

    public static void AddPanel<T>(AssetCatalog catalog, string key, int order, Action<T>? build = null) where T : UIPanel, new() =>
        catalog.Add(key, typeof(T).Name + "_" + key, () => new Template(typeof(T).Name, root =>
        {
            root.AddComponent<RectTransform>();
            var panel = root.AddComponent<T>();
            panel.LayerOrder = order;
            build?.Invoke(panel);
        }));
}
