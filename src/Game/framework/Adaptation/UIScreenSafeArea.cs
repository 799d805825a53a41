using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.Adaptation;

/// <summary>
/// Insets a panel's rectangle so that it stays inside the screen's safe area. It resizes on wake and, while
/// enabled, on every resolution or orientation change its world's <see cref="DeviceChange"/> announces; a
/// panel may call <see cref="ResizeSafeArea"/> itself. Each side flag says whether that edge follows the safe area.
/// </summary>
public sealed class UIScreenSafeArea : Behaviour
{
    /// <summary>Its reference resolution turns pixels into canvas units; the nearest among the parents when not set.</summary>
    public CanvasScaler? CanvasScaler { get; set; }

    /// <summary>The rectangle inset; its own when not set.</summary>
    public RectTransform? TargetRectTransform { get; set; }

    public bool LeftSide { get; set; } = true;

    public bool RightSide { get; set; } = true;

    public bool UpSide { get; set; } = true;

    public bool BottomSide { get; set; } = true;

    protected override void Awake() => ResizeSafeArea();

    protected override void OnEnable()
    {
        var state = DeviceChangeState.Of(World);
        state.OnResolutionChange += OnResolutionChange;
        state.OnOrientationChange += OnOrientationChange;
    }

    protected override void OnDisable()
    {
        var state = DeviceChangeState.Of(World);
        state.OnResolutionChange -= OnResolutionChange;
        state.OnOrientationChange -= OnOrientationChange;
    }

    /// <summary>Sets the rectangle's edge offsets from the safe area; does nothing without a canvas scaler or a rectangle.</summary>
    public void ResizeSafeArea()
    {
        var scaler = CanvasScaler ?? GetComponentInParent<CanvasScaler>(includeInactive: true);
        var target = TargetRectTransform ?? GetComponent<RectTransform>();
        var screen = ScreenInfo.Of(World).Size;
        if (scaler == null || target == null || screen.X <= 0f || screen.Y <= 0f)
        {
            return;
        }

        var safe = GetScreenSafeArea();
        var reference = scaler.ReferenceResolution;
        target.OffsetMin = new Vector2(
            LeftSide ? safe.X / screen.X * reference.X : 0f,
            BottomSide ? safe.Y / screen.Y * reference.Y : 0f);
        target.OffsetMax = new Vector2(
            RightSide ? -(screen.X - safe.Width - safe.X) / screen.X * reference.X : 0f,
            UpSide ? -(screen.Y - safe.Height - safe.Y) / screen.Y * reference.Y : 0f);
    }

    /// <summary>The screen's safe rectangle in pixels, from the lower-left corner as the canvas counts.</summary>
    public Rect GetScreenSafeArea()
    {
        var screen = ScreenInfo.Of(World);
        var safe = screen.SafeArea;
        return new Rect(safe.X, screen.Size.Y - safe.YMax, safe.Width, safe.Height);
    }

    private void OnResolutionChange(Vector2 resolution) => ResizeSafeArea();

    private void OnOrientationChange(DeviceOrientation orientation) => ResizeSafeArea();
}
