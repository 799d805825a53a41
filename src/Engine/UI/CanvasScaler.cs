using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// Scales a screen canvas so that a layout made for <see cref="ReferenceResolution"/> fits any screen:
/// the factor blends the width ratio and the height ratio in log2 space by <see cref="MatchWidthOrHeight"/>
/// (0 follows the width, 1 the height), so halving one side and doubling the other balances out at 0.5.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float m_match;

    public Vector2 ReferenceResolution { get; set => LayoutChanges.Set(this, ref field, value); } = new(1080f, 1920f);

    public ScreenMatchMode MatchMode { get; set => LayoutChanges.Set(this, ref field, value); } = ScreenMatchMode.MatchWidthOrHeight;

    public float MatchWidthOrHeight
    {
        get => m_match;
        set => LayoutChanges.Set(this, ref m_match, Mathf.Clamp01(value));
    }

    public float GetScaleFactor(Vector2 screenSize)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
        {
            return 1f;
        }

        if (MatchMode == ScreenMatchMode.Expand)
        {
            return MathF.Min(screenSize.X / ReferenceResolution.X, screenSize.Y / ReferenceResolution.Y);
        }

        var logWidth = MathF.Log2(screenSize.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, Mathf.LerpUnclamped(logWidth, logHeight, m_match));
    }

    /// <summary>The canvas size in reference units for a screen of <paramref name="screenSize"/> pixels.</summary>
    public Vector2 GetCanvasSize(Vector2 screenSize) => screenSize / GetScaleFactor(screenSize);
}
