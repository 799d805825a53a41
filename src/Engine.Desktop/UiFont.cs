using System.Numerics;
using System.Text;
using Raylib_cs;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// The UI's font: DejaVu Sans when the system has it, Raylib's built-in font otherwise. It measures
/// text for the UI's layout and draws it glyph by glyph, so that the two always agree.
/// </summary>
public sealed unsafe class UiFont : ITextMeasurer, IDisposable
{
    public const string SystemFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private const int LoadedSize = 64;
    private const float LineSpacing = 1.2f;

    private readonly Font m_font;
    private readonly bool m_loaded;

    public UiFont(string path = SystemFontPath)
    {
        if (File.Exists(path))
        {
            // Latin-1 covers the game's languages' letters; a few typographic marks on top.
            var codepoints = new List<int>();
            for (var c = 32; c < 256; c++)
            {
                codepoints.Add(c);
            }

            codepoints.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC });
            var font = Raylib.LoadFontEx(path, LoadedSize, codepoints.ToArray(), codepoints.Count);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                m_font = font;
                m_loaded = true;
                Raylib.SetTextureFilter(m_font.Texture, TextureFilter.Bilinear);
                return;
            }
        }

        m_font = Raylib.GetFontDefault();
    }

    /// <summary>Whether the system font was found (else the built-in one is used).</summary>
    public bool IsSystemFont => m_loaded;

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    public float MeasureWidth(ReadOnlySpan<char> line, float fontSize)
    {
        var width = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            width += Advance(rune, fontSize);
        }

        return width;
    }

    public float Advance(Rune rune, float fontSize)
    {
        var index = Raylib.GetGlyphIndex(m_font, rune.Value);
        var advance = m_font.Glyphs[index].AdvanceX;
        var width = advance == 0 ? m_font.Recs[index].Width : advance;
        return width * fontSize / m_font.BaseSize + Spacing(fontSize);
    }

    /// <summary>Draws one glyph with its top-left corner at <paramref name="position"/>; returns its advance.</summary>
    public float Draw(Rune rune, Vector2 position, float fontSize, Color colour)
    {
        if (!Rune.IsWhiteSpace(rune))
        {
            Raylib.DrawTextCodepoint(m_font, rune.Value, position, fontSize, colour);
        }

        return Advance(rune, fontSize);
    }

    /// <summary>The built-in bitmap font needs a gap between glyphs; the outline font has its own.</summary>
    private float Spacing(float fontSize) => m_loaded ? 0f : fontSize / 10f;

    public void Dispose()
    {
        if (m_loaded)
        {
            Raylib.UnloadFont(m_font);
        }
    }
}
