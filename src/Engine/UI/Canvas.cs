using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// The root of a UI tree. Screen canvases cover the screen (scaled by a <see cref="CanvasScaler"/> on the
/// same object when there is one) and stack by <see cref="SortingOrder"/>, higher on top; a world-space
/// canvas is a board of <see cref="RectTransform.SizeDelta"/> canvas units placed at its transform.
/// A canvas below another canvas's tree is drawn as part of that tree.
/// </summary>
public sealed class Canvas : Behaviour
{
    private RectTransform? m_rectTransform;

    public RenderMode RenderMode { get; set => LayoutChanges.Set(this, ref field, value); } = RenderMode.ScreenSpaceOverlay;

    public int SortingOrder
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                if (IsAttached)
                {
                    World.FindFeature<UiSystem>()?.MarkSortDirty();
                }
            }
        }
    }

    /// <summary>World space only: the board turns to face the camera instead of following its transform's rotation.</summary>
    public bool FaceCamera { get; set; }

    /// <summary>World space only: world units per canvas unit.</summary>
    public float WorldScale { get; set; } = 0.01f;

    public RectTransform RectTransform => m_rectTransform ??= RectTransform.Of(GameObject);

    public bool IsScreenSpace => RenderMode != RenderMode.WorldSpace;

    /// <summary>True when no UI tree holds this canvas: it is drawn and hit on its own.</summary>
    public bool IsRootCanvas => RectTransform.ParentRect == null;

    /// <summary>Screen pixels per canvas unit (1 in world space).</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsScreenSpace)
            {
                return 1f;
            }

            var scaler = GetComponent<CanvasScaler>();
            return scaler == null ? 1f : scaler.GetScaleFactor(ScreenSize);
        }
    }

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => IsScreenSpace ? ScreenSize / ScaleFactor : RectTransform.SizeDelta;

    public Vector2 ScreenSize => UiSystem.Of(World).ScreenSize;

    /// <summary>Canvas units (lower-left origin, y up) to screen pixels (top-left origin, y down); identity in world space.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        if (!IsScreenSpace)
        {
            return canvasPoint;
        }

        var scale = ScaleFactor;
        return new Vector2(canvasPoint.X * scale, ScreenSize.Y - canvasPoint.Y * scale);
    }

    public Rect CanvasToScreen(Rect canvasRect)
    {
        if (!IsScreenSpace)
        {
            return canvasRect;
        }

        var scale = ScaleFactor;
        return new Rect(canvasRect.X * scale, ScreenSize.Y - canvasRect.YMax * scale, canvasRect.Width * scale, canvasRect.Height * scale);
    }

    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        if (!IsScreenSpace)
        {
            return screenPoint;
        }

        var scale = ScaleFactor;
        return new Vector2(screenPoint.X / scale, (ScreenSize.Y - screenPoint.Y) / scale);
    }

    /// <summary>World space: the board's rotation as seen from a camera at <paramref name="cameraPosition"/>.</summary>
    public Quaternion GetWorldRotation(Vector3 cameraPosition)
    {
        if (!FaceCamera)
        {
            return Transform.WorldRotation;
        }

        var away = Transform.Position - cameraPosition;
        return away.LengthSquared() < 1e-12f ? Transform.WorldRotation : Rotation.LookRotation(away);
    }

    /// <summary>World space: where a canvas point lies in the world; the transform's position is the board's pivot.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint, Vector3 cameraPosition)
    {
        var rect = RectTransform;
        var local = (canvasPoint - rect.Pivot * rect.SizeDelta) * WorldScale;
        return Transform.Position + Vector3.Transform(new Vector3(local, 0f), GetWorldRotation(cameraPosition));
    }

    protected override void OnEnable() => UiSystem.Of(World).Register(this);

    protected override void OnDisable() => UiSystem.Of(World).Unregister(this);
}
