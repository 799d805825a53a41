namespace TinyHavoc.Engine.UI;

/// <summary>How a canvas scaler fits the reference layout to the screen.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend the width and height ratios by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight = 0,

    /// <summary>Scale by the smaller ratio, so the whole reference layout stays on screen in portrait and landscape.</summary>
    Expand = 1,
}
