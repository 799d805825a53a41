using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>A scene object for the result screen to show.</summary>
public class ModelData : UIPanelData
{
    public GameObject? Model3d { get; set; }
}
