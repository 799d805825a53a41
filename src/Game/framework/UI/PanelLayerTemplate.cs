using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>The layer object: a screen canvas scaled from the 540 × 960 phone layout, inactive until placed.</summary>
public static class PanelLayerTemplate
{
    public const string Name = "PanelLayer";

    public static readonly Vector2 ReferenceResolution = new(540f, 960f);

    public static Template Create() => new(Name, Build);

    private static void Build(GameObject root)
    {
        root.AddComponent<RectTransform>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        // A panel designed for the phone's portrait screen fits whole into any window, landscape included.
        scaler.MatchMode = ScreenMatchMode.Expand;
        var layer = root.AddComponent<PanelLayer>();
        layer.Canvas = root.AddComponent<Canvas>();
        layer.CanvasScaler = scaler;
        root.SetActive(false);
    }
}
