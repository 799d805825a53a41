using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// One graphic to draw, as <see cref="UiSystem.CollectDrawList"/> lists them: back to front. For screen
/// canvases rectangles are screen pixels (top-left origin, y down); for a world-space canvas they are
/// canvas units (lower-left origin, y up) to be placed with <see cref="Canvas.CanvasToWorld"/>.
/// </summary>
public readonly record struct UiDrawItem
{
    public required Canvas Canvas { get; init; }

    public required Graphic Graphic { get; init; }

    public Rect ScreenRect { get; init; }

    /// <summary>The same rectangle in canvas units, y up.</summary>
    public Rect CanvasRect { get; init; }

    /// <summary>The graphic's colour times its state tint, alpha multiplied by the canvas groups above.</summary>
    public Color Color { get; init; }

    /// <summary>The canvas groups' combined alpha alone, for text runs with their own colours.</summary>
    public float GroupAlpha { get; init; }

    /// <summary>Whether <see cref="ClipRect"/> applies: a <see cref="RectMask2D"/> above clips the graphic to it (same units as <see cref="ScreenRect"/>).</summary>
    public bool HasClip { get; init; }

    public Rect ClipRect { get; init; }

    /// <summary>Degrees counter-clockwise (as seen on screen) about <see cref="PivotPosition"/>, summed down the tree.</summary>
    public float Rotation { get; init; }

    /// <summary>The pivot, in the units of <see cref="ScreenRect"/>.</summary>
    public Vector2 PivotPosition { get; init; }

    /// <summary>Output units per canvas unit of the graphic (canvas scale factor times the scales above): multiply font sizes by it.</summary>
    public float PixelScale { get; init; }

    public Image? Image => Graphic as Image;

    public Text? Text => Graphic as Text;

    /// <summary>A model item: the subtree of this view is drawn in 3-D here, between the graphics before and after it.</summary>
    public UiModelView? Model => Graphic as UiModelView;

    /// <summary>The colour to draw a text run in: its tag colour (or the text's), tinted, with the group alpha.</summary>
    public Color RunColor(TextRun run)
    {
        var colour = (run.Color ?? Graphic.Color) * Graphic.Tint;
        return colour.WithAlpha(colour.A * GroupAlpha);
    }
}
