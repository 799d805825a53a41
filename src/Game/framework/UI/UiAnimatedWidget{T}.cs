using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>A widget with typed data; data of another type is a cast error.</summary>
public class UiAnimatedWidget<T> : UiAnimatedWidget where T : UIPanelData
{
    public T? Data { get; private set; }

    public override Type RequiredPanelDataType => typeof(T);

    public override void ShowWidget(UIPanelData? widgetData, bool immediate)
    {
        Data = (T?)widgetData;
        base.ShowWidget(widgetData, immediate);
    }

    public override void HideWidget(bool immediate)
    {
        base.HideWidget(immediate);
        Data = null;
    }
}
