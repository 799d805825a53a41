using System.Numerics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Draws a UI text on screen: its colour runs, line by line at '\n', aligned in its rectangle. However small the
/// window scales the layout, a text at rest is drawn at least <see cref="MinPixelSize"/> pixels high, to stay readable;
/// scales above the canvas (a panel growing in) still shrink it with its panel.
/// </summary>
public sealed class UiTextDrawer(UiFont font)
{
    public const float MinPixelSize = 13f;

    private readonly List<float> m_lineWidths = new();

    public void Draw(in UiDrawItem item, Text text)
    {
        var runs = text.Runs;
        var layoutScale = item.Canvas.ScaleFactor;
        var size = layoutScale > 0f ? MathF.Max(text.FontSize * layoutScale, MinPixelSize) * (item.PixelScale / layoutScale) : 0f;
        MeasureLines(runs, size);
        var rect = item.ScreenRect;
        var align = text.Alignment.ToFractionFromTopLeft();
        var lineHeight = font.LineHeight(size);
        // A glyph's box is the font size high; it sits in the middle of its taller line, as the line's gap is shared above and below.
        var top = rect.Y + (rect.Height - m_lineWidths.Count * lineHeight) * align.Y + (lineHeight - size) * 0.5f;
        var line = 0;
        var position = new Vector2(LineStart(rect, align.X, line), top);
        for (var r = 0; r < runs.Count; r++)
        {
            var colour = item.RunColor(runs[r]).ToRaylib();
            foreach (var rune in runs[r].Text.AsSpan().EnumerateRunes())
            {
                if (rune.Value == '\n')
                {
                    line++;
                    position = new Vector2(LineStart(rect, align.X, line), top + line * lineHeight);
                    continue;
                }

                position.X += font.Draw(rune, position, size, colour);
            }
        }
    }

    private float LineStart(Rect rect, float alignX, int line) => rect.X + (rect.Width - m_lineWidths[line]) * alignX;

    private void MeasureLines(IReadOnlyList<TextRun> runs, float size)
    {
        m_lineWidths.Clear();
        var width = 0f;
        for (var r = 0; r < runs.Count; r++)
        {
            foreach (var rune in runs[r].Text.AsSpan().EnumerateRunes())
            {
                if (rune.Value == '\n')
                {
                    m_lineWidths.Add(width);
                    width = 0f;
                    continue;
                }

                width += font.Advance(rune, size);
            }
        }

        m_lineWidths.Add(width);
    }
}
