using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Framework.UI.Loading;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>Hides the loading panel once it may go; for whoever kept it up with <see cref="ShowModuleOperation.DontHideLoading"/>.</summary>
public sealed class HideLoadingOperation : Operation
{
    private readonly UILoadingAwaiter m_loadingAwaiter;

    public HideLoadingOperation(UILoadingAwaiter loadingAwaiter)
    {
        m_loadingAwaiter = loadingAwaiter;
    }

    protected override void Start() => m_loadingAwaiter.Wait(() =>
    {
        UiManager.HidePanel(UIPanels.LoadingPanel, null, false);
        Complete(true);
    });
}
