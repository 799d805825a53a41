using R3;
using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>A part of a panel shown and hidden on its own, with its own data, through a panel animator.</summary>
public class UiAnimatedWidget : Behaviour
{
    private readonly ReactiveProperty<bool> m_isShowed = new(false);

    public UIPanelAnimator? UiPanelAnimator { get; set; }

    public ReadOnlyReactiveProperty<bool> IsShowed => m_isShowed;

    public UIPanelData? BaseData { get; private set; }

    /// <summary>The data type the widget is shown with.</summary>
    public virtual Type RequiredPanelDataType => typeof(UIPanelData);

    public virtual void ShowWidget(UIPanelData? widgetData, bool immediate)
    {
        m_isShowed.Value = true;
        BaseData = widgetData;
        UiPanelAnimator?.PlayShow(immediate);
    }

    public virtual void HideWidget(bool immediate)
    {
        UiPanelAnimator?.PlayHide(immediate);
        BaseData = null;
        m_isShowed.Value = false;
    }

    protected override void OnDestroy() => m_isShowed.Dispose();
}
