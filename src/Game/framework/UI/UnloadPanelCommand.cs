using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>De-initialises a panel, takes it out of its layer and destroys it, and the layer if now empty.</summary>
public sealed class UnloadPanelCommand : PanelCommand
{
    [Inject]
    private AssetProvider m_assets = null!;

    public UnloadPanelCommand(UIPanel panel)
    {
        Panel = panel ?? throw new ArgumentNullException(nameof(panel));
        PanelId = panel.PanelId;
    }

    protected override void Start()
    {
        Manager.Unload(Panel!, m_assets);
        Complete(true);
    }
}
