namespace TinyHavoc.Engine.UI;

/// <summary>Every character advances by the same fraction of the font size: predictable widths for layout without a font.</summary>
public sealed class FixedAdvanceTextMeasurer : ITextMeasurer
{
    public float Advance { get; init; } = 0.5f;

    public float LineSpacing { get; init; } = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> line, float fontSize) => line.Length * Advance * fontSize;

    public float LineHeight(float fontSize) => LineSpacing * fontSize;
}
