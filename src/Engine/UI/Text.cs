/*
 * Holds a label's string and works out lazily what is derived from it: the colour runs, the
 * tag-free text and the preferred size. Setters only drop what their value affects and report a
 * layout change; the work happens when a getter next needs it. Reading the preferred size goes
 * through Measure, which reads PlainText, which parses first if needed. Parsing and measuring are
 * cached separately, so a new font size measures again without parsing again.
 */
using System.Numerics;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// A label. With <see cref="RichText"/> the content's colour tags become coloured <see cref="Runs"/>.
/// Lines break only at '\n'; the preferred size comes from the world's <see cref="ITextMeasurer"/>.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly List<TextRun> m_runs = new();
    private string m_content = string.Empty;
    private bool m_richText = true;
    /// <summary>
    /// True while m_runs and m_plainText both match the content and the rich text switch; a setter
    /// that changes either input must clear it.
    /// </summary>
    private bool m_parsed;
    private string m_plainText = string.Empty;
    private float m_fontSize = 36f;
    /// <summary>
    /// The measurer that produced m_measured, or null when that size is stale. Keeping the measurer
    /// rather than a flag means that swapping the world's measurer also misses the cache.
    /// </summary>
    private ITextMeasurer? m_measuredWith;
    private Vector2 m_measured;

    public string Content
    {
        get => m_content;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(m_content, value, StringComparison.Ordinal))
            {
                m_content = value;
                m_parsed = false;
                m_measuredWith = null;
                LayoutChanges.Mark(this);
            }
        }
    }

    public float FontSize
    {
        get => m_fontSize;
        set
        {
            if (m_fontSize != value)
            {
                m_fontSize = value;
                m_measuredWith = null;
                LayoutChanges.Mark(this);
            }
        }
    }

    /// <summary>
    /// Neither parsing nor measuring reads this, so changing it leaves both caches valid.
    /// </summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool RichText
    {
        get => m_richText;
        set
        {
            if (m_richText != value)
            {
                m_richText = value;
                m_parsed = false;
                m_measuredWith = null;
                LayoutChanges.Mark(this);
            }
        }
    }

    /// <summary>The content in colour runs (one run of the whole content when rich text is off).</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureParsed();
            return m_runs;
        }
    }

    /// <summary>The content as shown, tags removed.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return m_plainText;
        }
    }

    public float MinWidth => 0f;

    /// <summary>The widest line; measured once per content, font size and measurer.</summary>
    public float PreferredWidth => Measure().X;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => Measure().Y;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    /// <summary>
    /// Tests the raw string, so it needs no parse, and content made only of tags still counts.
    /// </summary>
    internal override bool HasContent => m_content.Length > 0;

    private Vector2 Measure()
    {
        var measurer = UiSystem.Of(World).TextMeasurer;
        if (m_measuredWith == measurer)
        {
            return m_measured;
        }

        var text = PlainText.AsSpan();
        var widest = 0f;
        // Counts one more line than there are '\n': "ab\nabc\n" has three, the last one empty, so
        // a line height of 40 gives a height of 120. Empty content still measures one line high.
        var lines = 1;
        for (var end = text.IndexOf('\n'); end >= 0; end = text.IndexOf('\n'))
        {
            widest = MathF.Max(widest, measurer.MeasureWidth(text[..end], m_fontSize));
            text = text[(end + 1)..];
            lines++;
        }

        // The loop stops at the last '\n', so the remainder, or the whole text when there is no
        // break, is measured here.
        widest = MathF.Max(widest, measurer.MeasureWidth(text, m_fontSize));
        m_measured = new Vector2(widest, lines * measurer.LineHeight(m_fontSize));
        m_measuredWith = measurer;
        return m_measured;
    }

    private void EnsureParsed()
    {
        if (m_parsed)
        {
            return;
        }

        if (m_richText)
        {
            RichTextParser.Parse(m_content, m_runs);
        }
        else
        {
            m_runs.Clear();
            if (m_content.Length > 0)
            {
                m_runs.Add(new TextRun(m_content, null));
            }
        }

        // A single run lends its string without a copy; no runs at all concatenate to an empty
        // string.
        m_plainText = m_runs.Count == 1 ? m_runs[0].Text : string.Concat(EnumerateTexts());
        m_parsed = true;
    }

    private IEnumerable<string> EnumerateTexts()
    {
        foreach (var run in m_runs)
        {
            yield return run.Text;
        }
    }
}
