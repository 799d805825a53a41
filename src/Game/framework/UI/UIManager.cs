/*
 * Turns requests by panel key into commands and keeps the registry of the panels they produce. The
 * request methods create a command through a factory, attach a handler that updates m_panels on
 * completion, and pass it to Track, which lists it until it completes; LoadPanel alone runs
 * outside that list. Panels sit in layers, one per order, made on demand and destroyed once empty.
 * Update ticks the registered panels and OnDestroy unloads them. LayersRoot and PanelLayerPrefab
 * must be set before the first panel is built.
 */
using System.Reflection;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>
/// The only way to show, hide, update, load and unload panels. Every request is a panel command run in a
/// later frame; the registry holds the panels whose show has completed, until their hide completes.
/// </summary>
public sealed class UIManager : Behaviour
{
    private readonly Dictionary<int, PanelLayer> m_layers = new();
    /// <summary>
    /// A panel stays here while its hide plays, so being in the registry does not mean being in
    /// Show; IsShow checks both.
    /// </summary>
    private readonly Dictionary<string, UIPanel> m_panels = new(StringComparer.Ordinal);
    private readonly List<PanelCommand> m_commandsInProgress = new();
    private readonly List<Type> m_pathProviderTypes = new();
    private readonly List<UIPanel> m_ticking = new();
    /// <summary>
    /// One shared delegate serves every tracked command, as the command to remove arrives as its
    /// argument.
    /// </summary>
    private readonly Action<ICommand, bool> m_untrack;

    [Inject]
    private DiContainer m_container = null!;

    [Inject]
    private SignalBus m_signalBus = null!;

    [Inject]
    private ILog m_log = null!;

    [Inject]
    private ShowPanelCommandFactory m_showFactory = null!;

    [Inject]
    private HidePanelCommandFactory m_hideFactory = null!;

    [Inject]
    private UpdatePanelCommandFactory m_updateFactory = null!;

    [Inject]
    private LoadPanelCommandFactory m_loadFactory = null!;

    [Inject]
    private UnloadPanelCommandFactory m_unloadFactory = null!;

    [Inject]
    private ChangePanelCommandFactory m_changeFactory = null!;

    public UIManager()
    {
        m_untrack = (command, _) => m_commandsInProgress.Remove((PanelCommand)command);
    }

    public event Action<string>? EventPanelShow;

    public event Action<string>? EventPanelChange;

    public event Action<string>? EventPanelHide;

    /// <summary>
    /// Read when ShowPanel creates its command, so a change reaches later shows and not panels
    /// already built.
    /// </summary>
    public Camera? UiCamera { get; set; }

    /// <summary>Keys shown, in order, when the manager starts.</summary>
    public List<string> StartPanels { get; } = new();

    public Transform LayersRoot { get; set; } = null!;

    public Template PanelLayerPrefab { get; set; } = null!;

    public IReadOnlyCollection<string> ShownPanelIds => m_panels.Keys;

    public IReadOnlyDictionary<int, PanelLayer> Layers => m_layers;

    public IReadOnlyList<PanelCommand> CommandsInProgress => m_commandsInProgress;

    /// <summary>
    /// Has three outcomes: a panel in Show gets an update command with the new data, a show already
    /// running for the key is returned as it is, and otherwise a new show starts. Only a new show
    /// takes up the container, showAction and showInstance of this call.
    /// </summary>
    public PanelCommand ShowPanel(string panelGuid, UIPanelData? data = null, DiContainer? injectContainer = null, Action? showAction = null, bool showInstance = false)
    {
        ArgumentNullException.ThrowIfNull(panelGuid);
        if (IsShow(panelGuid))
        {
            return RunUpdate(m_panels[panelGuid], data);
        }

        var running = FindInProgress<ShowPanelCommand>(panelGuid);
        if (running != null)
        {
            return running;
        }

        var command = m_showFactory.Create(panelGuid, UiCamera, data, injectContainer ?? m_container, showInstance);
        // Attached before Track, because Track executes the command. A failed or canceled show
        // leaves the registry untouched and raises nothing.
        command.Completed += (_, result) =>
        {
            if (!result)
            {
                return;
            }

            m_panels[panelGuid] = command.Panel!;
            showAction?.Invoke();
            EventPanelShow?.Invoke(panelGuid);
        };
        Track(command);
        m_signalBus.Fire(new StartShowPanelSignal(panelGuid));
        return command;
    }

    public void HidePanel(string panelGuid, Action? hideAction = null, bool hideInstance = false)
    {
        ArgumentNullException.ThrowIfNull(panelGuid);
        // A show still in progress is canceled and cleans up after itself. Its panel is not
        // registered yet, so the method then returns without calling hideAction or raising
        // EventPanelHide, unless an older panel is registered under the key.
        FindInProgress<ShowPanelCommand>(panelGuid)?.Cancel();

        // A second hide of the same panel would play its hide and destroy it twice.
        if (!m_panels.TryGetValue(panelGuid, out var panel) || FindInProgress<HidePanelCommand>(panelGuid) != null)
        {
            return;
        }

        var command = m_hideFactory.Create(panel, hideInstance);
        command.Completed += (_, result) =>
        {
            if (!result)
            {
                return;
            }

            Unregister(panelGuid, panel);
            hideAction?.Invoke();
            EventPanelHide?.Invoke(panelGuid);
        };
        Track(command);
        m_signalBus.Fire(new StartHidePanelSignal(panelGuid, command));
    }

    public void UpdatePanel(string panelGuid, UIPanelData? data)
    {
        if (m_panels.TryGetValue(panelGuid, out var panel))
        {
            RunUpdate(panel, data);
        }
    }

    public void ChangePanel(string hidingPanelGuid, string showingPanelGuid, UIPanelData? data) =>
        ChangePanel(hidingPanelGuid, showingPanelGuid, data, null, null, false);

    /// <summary>
    /// Does nothing when the panel to hide is not registered. One command covers both the hide and
    /// the show, so neither EventPanelHide nor EventPanelShow is raised here; EventPanelChange
    /// carries the key of the hidden panel.
    /// </summary>
    public void ChangePanel(string hidingPanelGuid, string showingPanelGuid, UIPanelData? data, DiContainer? injectContainer, Action? changeAction, bool changeInstance)
    {
        if (!m_panels.TryGetValue(hidingPanelGuid, out var hiding))
        {
            return;
        }

        var command = m_changeFactory.Create(hiding, showingPanelGuid, data, injectContainer ?? m_container, changeInstance);
        command.Completed += (_, result) =>
        {
            changeAction?.Invoke();
            // The old panel leaves the registry before the new one enters it, so a change from a
            // key to the same key ends with the new panel registered.
            Unregister(hidingPanelGuid, hiding);

            // Registered so that the new panel can be hidden by its key like any other.
            if (result && command.Panel != null)
            {
                m_panels[showingPanelGuid] = command.Panel;
            }

            EventPanelChange?.Invoke(hidingPanelGuid);
        };
        Track(command);
    }

    /// <summary>
    /// Executed directly instead of through Track, so a load does not appear in CommandsInProgress.
    /// </summary>
    public void LoadPanel(string panelGuid, Action<bool>? onLoadAction = null)
    {
        var command = m_loadFactory.Create(panelGuid);
        command.Completed += (_, result) => onLoadAction?.Invoke(result);
        command.Execute();
    }

    /// <summary>
    /// Unlike HidePanel and UpdatePanel, which ignore a key that is not registered, this throws.
    /// </summary>
    public void UnloadPanel(string panelGuid)
    {
        if (!m_panels.TryGetValue(panelGuid, out var panel))
        {
            throw new KeyNotFoundException("UIManager: UnloadPanel: no panel is shown under " + panelGuid);
        }

        var command = m_unloadFactory.Create(panel);
        command.Completed += (_, _) => Unregister(panelGuid, panel);
        Track(command);
    }

    public bool IsShow(string panelGuid) => m_panels.TryGetValue(panelGuid, out var panel) && panel.State == PanelState.Show;

    public UIPanel? TryGetPanel(string panelGuid) => m_panels.GetValueOrDefault(panelGuid);

    /// <summary>
    /// Returns the first match in the registry's enumeration order, so the choice is not defined
    /// when several panels of the type are registered.
    /// </summary>
    public T? TryGetPanel<T>() where T : UIPanel
    {
        foreach (var panel in m_panels.Values)
        {
            if (panel is T typed)
            {
                return typed;
            }
        }

        return null;
    }

    public T? TryGetPanel<T>(string panelGuid) where T : UIPanel => TryGetPanel(panelGuid) as T;

    /// <summary>
    /// Looks for a public string constant whose value is the id and returns the constant's name:
    /// for a field Shop = "ab12" in a provider class, the id "ab12" gives "Shop". The first match
    /// wins, and no match is logged and gives null.
    /// </summary>
    public string? GetPanelNameById(string panelId)
    {
        foreach (var type in m_pathProviderTypes)
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (field.IsLiteral && field.FieldType == typeof(string) && string.Equals((string?)field.GetRawConstantValue(), panelId, StringComparison.Ordinal))
                {
                    return field.Name;
                }
            }
        }

        m_log.Info("Not found PanelName by PanelId " + panelId);
        return null;
    }

    public PanelLayer GetOrCreateLayer(int order)
    {
        if (m_layers.TryGetValue(order, out var layer))
        {
            return layer;
        }

        layer = m_container.InstantiatePrefabForComponent<PanelLayer>(PanelLayerPrefab, LayersRoot);
        layer.SetLayer(order);
        m_layers.Add(order, layer);
        return layer;
    }

    /// <summary>
    /// Destroys a layer only if it is empty and is the very one registered under its order, so a
    /// stale layer cannot remove its successor from m_layers.
    /// </summary>
    public bool TryDestroyLayer(PanelLayer layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        if (layer.HasPanel || !m_layers.TryGetValue(layer.LayerOrder, out var known) || known != layer)
        {
            return false;
        }

        m_layers.Remove(layer.LayerOrder);
        layer.GameObject.Destroy();
        return true;
    }

    /// <summary>Takes a panel down at once: de-initialised, out of its layer, destroyed, its empty layer too.</summary>
    internal void Unload(UIPanel panel, AssetProvider assets)
    {
        panel.DeInitialize();
        // The layer is found by asking the panel for its order again, so an override of
        // GetPanelOrder must give the same value here as when the panel was shown, or the panel is
        // not taken out of its layer.
        if (m_layers.TryGetValue(panel.GetPanelOrder(), out var layer))
        {
            layer.RemovePanel(panel);
            TryDestroyLayer(layer);
        }

        panel.GameObject.Destroy();
        if (panel.TemplateRequest != null)
        {
            assets.Release(panel.TemplateRequest);
            // Cleared so that a second pass over the same panel does not release the load twice.
            panel.TemplateRequest = null;
        }
    }

    /// <summary>
    /// Runs on injection and gathers the types GetPanelNameById searches. Reflection reports a
    /// static class as both abstract and sealed, hence the pair of checks.
    /// </summary>
    [Inject]
    private void CollectPathProviders()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic)
            {
                continue;
            }

            foreach (var type in assembly.GetTypes())
            {
                if (type.IsAbstract && type.IsSealed && type.IsDefined(typeof(AssetPathProviderAttribute), false))
                {
                    m_pathProviderTypes.Add(type);
                }
            }
        }
    }

    protected override void Start()
    {
        // Each show is started without waiting for the one before it, so the list gives the order
        // of starting, not of finishing.
        for (var i = 0; i < StartPanels.Count; i++)
        {
            ShowPanel(StartPanels[i]);
        }
    }

    protected override void Update()
    {
        // Tick may lead to changes in the registry, so the loop runs over a copy; the list is a
        // field so that its storage is reused each frame.
        m_ticking.Clear();
        m_ticking.AddRange(m_panels.Values);
        for (var i = 0; i < m_ticking.Count; i++)
        {
            m_ticking[i].Tick();
        }
    }

    // Commands cannot outlive the manager that runs them, so the panels are taken down here and now.
    protected override void OnDestroy()
    {
        var assets = m_container.Resolve<AssetProvider>();
        foreach (var panel in m_panels.Values)
        {
            Unload(panel, assets);
        }

        m_panels.Clear();
    }

    private UpdatePanelCommand RunUpdate(UIPanel panel, UIPanelData? data)
    {
        var command = m_updateFactory.Create(panel, data);
        Track(command);
        return command;
    }

    /// <summary>
    /// Lists the command and hooks its removal before Execute, so a command that completes during
    /// Execute is still taken off the list.
    /// </summary>
    private void Track(PanelCommand command)
    {
        m_commandsInProgress.Add(command);
        command.Completed += m_untrack;
        command.Execute();
    }

    /// <summary>
    /// Compares the instance, not just the key. If a panel is shown again while its old instance is
    /// still hiding, the new instance may take the key first, and the old one's late completion
    /// must not remove it.
    /// </summary>
    private void Unregister(string panelGuid, UIPanel panel)
    {
        if (m_panels.TryGetValue(panelGuid, out var registered) && registered == panel)
        {
            m_panels.Remove(panelGuid);
        }
    }

    /// <summary>
    /// Skips canceled commands, so a show requested right after a cancel gets a new command instead
    /// of the one that is being torn down.
    /// </summary>
    private T? FindInProgress<T>(string panelGuid) where T : PanelCommand
    {
        for (var i = 0; i < m_commandsInProgress.Count; i++)
        {
            if (m_commandsInProgress[i] is T command && !command.Canceled && string.Equals(command.PanelId, panelGuid, StringComparison.Ordinal))
            {
                return command;
            }
        }

        return null;
    }
}
