namespace TinyHavoc.Engine.UI;

/// <summary>Measures text for layout; the desktop plugs in its font, tests keep the fixed-advance default.</summary>
public interface ITextMeasurer
{
    /// <summary>The width of one line of plain text in canvas units.</summary>
    float MeasureWidth(ReadOnlySpan<char> line, float fontSize);

    float LineHeight(float fontSize);
}
