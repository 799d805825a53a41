using R3;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// The result panel ("007c4070b9869462dacbaf6f0a04eaed"), shown by <see cref="ResultScreenModuleUi"/> with the
/// level's arguments. Its widget queues run side by side; in each, the widgets whose data the arguments lack are
/// left out and the rest show one after another, each when the one before it hides.
/// </summary>
public sealed class ResultPanel : UiPanel<ResultPanelData>
{
    public RectTransform? RaysRectTransform { get; set; }

    public List<ResultWidgetQueue> ResultWidgetQueues { get; } = new();

    public override void ShowPanel(bool showInstance)
    {
        base.ShowPanel(showInstance);
        RaysRectTransform?.GameObject.SetActive(true);
        foreach (var queue in ResultWidgetQueues)
        {
            foreach (var widget in queue.Widgets)
            {
                if (widget.GameObject.ActiveSelf)
                {
                    widget.HideWidget(true);
                }
            }
        }

        var args = Data?.Args ?? new SessionArgs();
        foreach (var queue in ResultWidgetQueues)
        {
            RunQueue(queue, args);
        }
    }

    public override void HidePanel(bool hideInstance)
    {
        FreeSubscribers();
        foreach (var queue in ResultWidgetQueues)
        {
            foreach (var widget in queue.Widgets)
            {
                widget.HideWidget(true);
            }
        }

        RaysRectTransform?.GameObject.SetActive(false);
        base.HidePanel(hideInstance);
    }

    /// <summary>The record the widget is shown with: none for an untyped widget.</summary>
    private static bool TryGetData(UiAnimatedWidget widget, SessionArgs args, out UIPanelData? data)
    {
        var type = widget.RequiredPanelDataType;
        if (type == typeof(UIPanelData))
        {
            data = null;
            return true;
        }

        data = args.GetWidgetArgs(type);
        return data != null;
    }

    private void RunQueue(ResultWidgetQueue queue, SessionArgs args)
    {
        UiAnimatedWidget? previous = null;
        foreach (var widget in queue.Widgets)
        {
            if (!TryGetData(widget, args, out var data))
            {
                continue;
            }

            if (previous == null)
            {
                widget.GameObject.SetActive(true);
                widget.ShowWidget(data, false);
            }
            else
            {
                widget.GameObject.SetActive(false);
                var next = widget;
                Subscribe(previous.IsShowed.Skip(1).Where(showed => !showed), _ =>
                {
                    next.GameObject.SetActive(true);
                    next.ShowWidget(data, false);
                });
            }

            previous = widget;
        }
    }
}
