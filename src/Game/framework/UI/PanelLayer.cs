/*
 * Groups panels on one canvas and reads the layer's order straight from that canvas, so there is
 * no second copy to keep in step.
 */
using System.Globalization;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>One canvas holding the panels of one order; its sorting order is that order.</summary>
public sealed class PanelLayer : Behaviour
{
    private readonly List<UIPanel> m_panels = new();

    public Canvas Canvas { get; set; } = null!;

    public CanvasScaler CanvasScaler { get; set; } = null!;

    public int LayerOrder => Canvas.SortingOrder;

    public bool HasPanel => m_panels.Count > 0;

    public IReadOnlyList<UIPanel> Panels => m_panels;

    public void SetLayer(int order)
    {
        // The order is appended to the current name: a layer named PanelLayer and set to 10
        // becomes PanelLayer_10.
        GameObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", GameObject.Name, order);
        Canvas.SortingOrder = order;
        GameObject.SetActive(true);
    }

    public void AddPanel(UIPanel panel) => m_panels.Add(panel);

    public void RemovePanel(UIPanel panel) => m_panels.Remove(panel);
}
