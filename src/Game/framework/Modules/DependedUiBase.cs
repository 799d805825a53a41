using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// A UI that follows the object it depends on and owns its start panel: loading loads the panel's template,
/// showing shows the panel (with <see cref="CreatePanelData"/> and this context's container), hiding hides it.
/// Without a start panel key the load and the show report at once.
/// </summary>
public abstract class DependedUiBase : BaseModule
{
    private PanelAssetReference m_startPanelRef = new();

    [Inject]
    public UIManager UiManager { get; private set; } = null!;

    /// <summary>The start panel; its key may be empty.</summary>
    public PanelAssetReference StartPanelRef
    {
        get => m_startPanelRef;
        set => m_startPanelRef = value ?? throw new ArgumentNullException(nameof(value));
    }

    protected override Type BaseClass => typeof(DependedUiBase);

    protected override void OnLoadAssets()
    {
        var panelId = m_startPanelRef.PanelId;
        if (panelId == null)
        {
            OnUILoaded(true);
            return;
        }

        UiManager.LoadPanel(panelId, OnUILoaded);
    }

    protected override void OnShow()
    {
        var panelId = m_startPanelRef.PanelId;
        if (panelId == null)
        {
            OnUIShowed();
            return;
        }

        UiManager.ShowPanel(panelId, CreatePanelData(), Container, OnUIShowed, false);
    }

    protected override void OnHide()
    {
        var panelId = m_startPanelRef.PanelId;
        if (panelId != null)
        {
            UiManager.HidePanel(panelId, null, false);
        }
    }

    protected override void OnBindingInherited(Type boundType)
    {
    }

    /// <summary>The start panel's template has loaded (or there is none).</summary>
    protected virtual void OnUILoaded(bool result) => OnAssetsLoaded(result);

    /// <summary>The start panel is fully shown (or there is none).</summary>
    protected virtual void OnUIShowed() => OnShowed();

    protected virtual UIPanelData CreatePanelData() => new();

    /// <summary>Shows or hides this UI whenever <paramref name="target"/>'s shown state changes and differs from its own; lives until destroyed.</summary>
    protected void FollowShowed(BaseModule target) =>
        Subscribe(target.IsShowed, showed =>
        {
            if (showed == IsShowed.CurrentValue)
            {
                return;
            }

            if (showed)
            {
                Show(null);
            }
            else
            {
                Hide();
            }
        }, Subscriptions.SubscriptionStage.Inactive);
}
