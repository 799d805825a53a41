using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>Widgets of the result panel shown one after another, in this order.</summary>
public sealed class ResultWidgetQueue
{
    public ResultWidgetQueue(params UiAnimatedWidget[] widgets)
    {
        Widgets = new List<UiAnimatedWidget>(widgets);
    }

    public List<UiAnimatedWidget> Widgets { get; }
}
