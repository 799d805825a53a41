namespace TinyHavoc.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>Placed like an overlay; its sorting order ranks it among the other screen canvases.</summary>
    ScreenSpaceCamera = 1,

    /// <summary>A flat board in the 3-D scene, placed by its transform.</summary>
    WorldSpace = 2,
}
