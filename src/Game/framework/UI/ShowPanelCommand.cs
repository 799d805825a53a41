/*
 * Takes one panel from template load to settled on screen. Start begins the load, OnLoaded builds
 * the panel, puts it in its layer and starts its show, and CheckShown polls each frame until the
 * panel reaches Show or the command is canceled. Once the panel is built, the load request travels
 * with it as TemplateRequest, so whoever destroys the panel has to release it. UIManager adds the
 * panel to its registry only when the command succeeds.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>
/// Loads a panel template by key, builds it through the container into the layer of its order, initialises
/// and shows it; succeeds once the panel is fully shown. Canceled, it destroys what it built and fails; a
/// template that fails to load fails it too, so nobody waits on it forever.
/// </summary>
public sealed class ShowPanelCommand : PanelCommand
{
    private readonly Camera? m_camera;
    private readonly UIPanelData? m_data;
    private readonly DiContainer m_container;
    private readonly bool m_isInstanceAnim;
    private PanelLayer? m_layer;

    [Inject]
    private AssetProvider m_assets = null!;

    [Inject]
    private ILog m_log = null!;

    public ShowPanelCommand(string panelId, Camera? camera, UIPanelData? data, DiContainer container, bool isInstanceAnim)
    {
        PanelId = panelId ?? throw new ArgumentNullException(nameof(panelId));
        m_camera = camera;
        m_data = data;
        m_container = container ?? throw new ArgumentNullException(nameof(container));
        m_isInstanceAnim = isInstanceAnim;
    }

    /// <summary>Raised when the template has loaded and the panel is about to be built.</summary>
    public event Action<ShowPanelCommand>? PanelLoadedEvent;

    public bool PanelLoaded { get; private set; }

    protected override void Start() => m_assets.Load<Template>(PanelId).Completed += OnLoaded;

    private void OnLoaded(AssetRequest<Template> request)
    {
        // A cancel during the load leaves only the request to give back, as nothing has been built
        // yet.
        if (Canceled)
        {
            m_assets.Release(request);
            return;
        }

        if (!request.Succeeded || request.Result == null)
        {
            m_log.Error("ShowPanelCommand: the panel template " + PanelId + " failed to load.");
            Complete(false);
            return;
        }

        // Handlers run before PanelLoaded turns true and before the panel exists, so they cannot
        // use Panel yet.
        PanelLoadedEvent?.Invoke(this);
        PanelLoaded = true;
        // The order comes from the UIPanel component, so the object is built under the layers root
        // first and moved into its layer once that order can be read.
        var panelObject = m_container.InstantiatePrefab(request.Result, Manager.LayersRoot);
        var panel = panelObject.GetComponent<UIPanel>();
        if (panel == null)
        {
            m_log.Error("ShowPanelCommand: the template " + PanelId + " has no UIPanel.");
            panelObject.Destroy();
            m_assets.Release(request);
            Complete(false);
            return;
        }

        m_layer = Manager.GetOrCreateLayer(panel.GetPanelOrder());
        panelObject.Transform.SetParent(m_layer.Transform, false);
        m_layer.AddPanel(panel);
        panel.TemplateRequest = request;
        panel.PanelId = PanelId;
        panel.Canvas = m_layer.Canvas;
        panel.CanvasScaler = m_layer.CanvasScaler;
        panel.UiCamera = m_camera;
        Panel = panel;
        // The data goes in before ShowPanel, so overrides of ShowPanel can already read it.
        panel.Initialize(m_data);
        EveryFrameUntil(CheckShown);
        panel.ShowPanel(m_isInstanceAnim);
    }

    private bool CheckShown()
    {
        var panel = Panel!;
        if (Canceled)
        {
            // The panel must leave the layer before TryDestroyLayer, which refuses a layer that
            // still has one. Its tweens are killed before the object goes, so that none keeps
            // driving a destroyed target.
            m_layer!.RemovePanel(panel);
            var tweens = TweenManager.Of(panel.World);
            tweens.Kill(panel.GameObject);
            tweens.Kill(panel.Transform);
            panel.GameObject.Destroy();
            if (panel.TemplateRequest != null)
            {
                m_assets.Release(panel.TemplateRequest);
            }

            Manager.TryDestroyLayer(m_layer);
            Complete(false);
            return true;
        }

        if (panel.State != PanelState.Show)
        {
            return false;
        }

        Complete(true);
        return true;
    }
}
