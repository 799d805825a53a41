using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// The level's stars on a curve. The layout's first child is a hidden template star; the widget shows
/// <see cref="StarsWidgetData.AllStarsCount"/> stars after it (built from <see cref="StarTemplate"/> as needed,
/// hiding extra ones) and pops the earned ones in one after another when the data asks for animation.
/// </summary>
public sealed class StarsWidget : UiAnimatedWidget<StarsWidgetData>
{
    public UICurveLayoutGroup UiCurveLayoutGroup { get; set; } = null!;

    /// <summary>What each star is built from.</summary>
    public Template StarTemplate { get; set; } = null!;

    public float AnimationStarsDelay { get; set; } = 0.5f;

    public float AnimationStarDelay { get; set; } = 0.2f;

    public override void ShowWidget(UIPanelData? widgetData, bool immediate)
    {
        base.ShowWidget(widgetData, immediate);
        var data = Data!;
        var layout = UiCurveLayoutGroup.Transform;
        if (layout.ChildCount == 0)
        {
            World.Instantiate(StarTemplate, layout);
        }

        layout.GetChild(0).GameObject.SetActive(false);
        while (layout.ChildCount < data.AllStarsCount + 1)
        {
            World.Instantiate(StarTemplate, layout);
        }

        for (var i = 1; i < layout.ChildCount; i++)
        {
            layout.GetChild(i).GameObject.SetActive(i <= data.AllStarsCount);
        }

        UiCurveLayoutGroup.SetLayout();
        for (var i = 0; i < data.AllStarsCount; i++)
        {
            var star = layout.GetChild(i + 1).GameObject.GetComponent<UIStarElement>()!;
            if (i >= data.ActiveStarsCount)
            {
                star.HideForce();
            }
            else if (data.IsAnimate)
            {
                star.Show(AnimationStarsDelay + (AnimationStarDelay * i));
            }
            else
            {
                star.ShowForce();
            }
        }
    }

    /// <summary>The star at <paramref name="index"/> (zero-based, after the template), or null.</summary>
    public UIStarElement? GetStar(int index)
    {
        var layout = UiCurveLayoutGroup.Transform;
        return index + 1 < layout.ChildCount ? layout.GetChild(index + 1).GameObject.GetComponent<UIStarElement>() : null;
    }
}
