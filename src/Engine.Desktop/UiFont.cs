using System.Numerics;
using System.Text;
using Raylib_cs;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// The UI's font: DejaVu Sans when the system has it, Raylib's built-in font otherwise. It measures
/// text for the UI's layout and draws it glyph by glyph, so that the two always agree. The outline font is
/// rasterised at a ladder of pixel sizes and each text is drawn from the nearest atlas at or above its size, so
/// small labels are not a big atlas squeezed (soft and grainy) nor large titles a small one stretched (blurred);
/// advances come from the largest atlas at every size, so the choice of atlas never moves the layout.
/// </summary>
public sealed unsafe class UiFont : ITextMeasurer, IDisposable
{
    public const string SystemFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private const float LineSpacing = 1.2f;

    /// <summary>The atlases' pixel sizes, smallest first: no text is drawn from one more than half again its size.</summary>
    private static readonly int[] s_atlasSizes = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128];

    private readonly Font[] m_atlases;
    private readonly bool m_loaded;

    public UiFont(string path = SystemFontPath)
    {
        if (File.Exists(path) && LoadAtlases(path) is { } atlases)
        {
            m_atlases = atlases;
            m_loaded = true;
            return;
        }

        m_atlases = [Raylib.GetFontDefault()];
    }

    /// <summary>Whether the system font was found (else the built-in one is used).</summary>
    public bool IsSystemFont => m_loaded;

    /// <summary>The font advances and offsets are read from: the largest atlas, whose whole-pixel rounding is finest.</summary>
    private Font Reference => m_atlases[^1];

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
        var font = Reference;
        var index = Raylib.GetGlyphIndex(font, rune.Value);
        var advance = font.Glyphs[index].AdvanceX;
        var width = advance == 0 ? font.Recs[index].Width : advance;
        return width * fontSize / font.BaseSize + Spacing(fontSize);
    }

    /// <summary>
    /// Draws one glyph with its top-left corner at <paramref name="position"/>, set on whole pixels so that it
    /// lands on the pixel grid as it was rasterised; returns its advance.
    /// </summary>
    public float Draw(Rune rune, Vector2 position, float fontSize, Color colour)
    {
        if (!Rune.IsWhiteSpace(rune))
        {
            var snapped = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
            Raylib.DrawTextCodepoint(AtlasFor(fontSize), rune.Value, snapped, fontSize, colour);
        }

        return Advance(rune, fontSize);
    }

    /// <summary>The smallest atlas at least as big as <paramref name="fontSize"/> pixels, or the largest.</summary>
    private Font AtlasFor(float fontSize)
    {
        for (var i = 0; i < m_atlases.Length - 1; i++)
        {
            if (m_atlases[i].BaseSize >= fontSize)
            {
                return m_atlases[i];
            }
        }

        return m_atlases[^1];
    }

    /// <summary>Every atlas of <see cref="s_atlasSizes"/>, or null (none kept) when any fails to load.</summary>
    private static Font[]? LoadAtlases(string path)
    {
        // Latin-1 covers the game's languages' letters; a few typographic marks on top.
        var codepoints = new List<int>();
        for (var c = 32; c < 256; c++)
        {
            codepoints.Add(c);
        }

        codepoints.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC });
        var points = codepoints.ToArray();
        var atlases = new Font[s_atlasSizes.Length];
        for (var i = 0; i < atlases.Length; i++)
        {
            var font = Raylib.LoadFontEx(path, s_atlasSizes[i], points, points.Length);
            if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
            {
                Unload(atlases.AsSpan(0, i));
                return null;
            }

            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            atlases[i] = font;
        }

        return atlases;
    }

    /// <summary>The built-in bitmap font needs a gap between glyphs; the outline font has its own.</summary>
    private float Spacing(float fontSize) => m_loaded ? 0f : fontSize / 10f;

    private static void Unload(ReadOnlySpan<Font> atlases)
    {
        foreach (var atlas in atlases)
        {
            Raylib.UnloadFont(atlas);
        }
    }

    public void Dispose()
    {
        if (m_loaded)
        {
            Unload(m_atlases);
        }
    }
}
