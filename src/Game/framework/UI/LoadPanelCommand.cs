using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>Loads a panel template ahead of its show, and keeps it loaded; builds nothing.</summary>
public sealed class LoadPanelCommand : PanelCommand
{
    [Inject]
    private AssetProvider m_assets = null!;

    public LoadPanelCommand(string panelId)
    {
        PanelId = panelId ?? throw new ArgumentNullException(nameof(panelId));
    }

    protected override void Start() => m_assets.Load<Template>(PanelId).Completed += request => Complete(request.Succeeded && !Canceled);
}
