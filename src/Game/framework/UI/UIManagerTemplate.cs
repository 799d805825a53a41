using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>The panel manager's object: the manager and the root its layers go under.</summary>
public static class UIManagerTemplate
{
    public const string Name = "UIManager";

    public static Template Create(params string[] startPanels) => new(Name, root => Build(root, startPanels));

    private static void Build(GameObject root, string[] startPanels)
    {
        var manager = root.AddComponent<UIManager>();
        manager.LayersRoot = root.World.CreateObject("Layers", root.Transform).Transform;
        manager.PanelLayerPrefab = PanelLayerTemplate.Create();
        manager.StartPanels.AddRange(startPanels);
    }
}
