using System.Globalization;
using System.Text;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>
/// One zone: a run of consecutive levels with a name, a badge icon and a background gradient. Content gives
/// the count, name, icon and the gradient's colours (spread evenly from 0 to 1); <see cref="ZonesConfig"/>
/// rewrites <see cref="MinLevelIndex"/> and <see cref="MaxLevelIndex"/> on every look-up.
/// </summary>
public sealed class ZoneItem
{
    private const int TextSamples = 10;

    public int LevelsCount;

    public string Name = string.Empty;

    /// <summary>The badge icon's sprite name in the world's sprite atlas.</summary>
    public string IconSprite = string.Empty;

    public Color[] CellBgColors = [Color.White];

    [NonSerialized]
    public int MinLevelIndex;

    [NonSerialized]
    public int MaxLevelIndex;

    [NonSerialized]
    private ColorGradient? m_cellBgGradient;

    public ZoneItem()
    {
    }

    public ZoneItem(int levelsCount, string name, string iconSprite, params Color[] cellBgColors)
    {
        LevelsCount = levelsCount;
        Name = name;
        IconSprite = iconSprite;
        CellBgColors = cellBgColors;
    }

    public ColorGradient CellBgGradient => m_cellBgGradient ??= BuildGradient(CellBgColors);

    public override string ToString()
    {
        var colours = new StringBuilder();
        for (var i = 0; i < TextSamples; i++)
        {
            var hex = CellBgGradient.Evaluate(i / (float)TextSamples).ToHex()[1..];
            colours.Append(CultureInfo.InvariantCulture, $"<color=#{hex}>i</color>");
        }

        return string.Format(
            CultureInfo.InvariantCulture,
            "[ZoneItem LevelsCount={0} MinLevelIndex={1} MaxLevelIndex={2} CellBgGradient={3}]",
            LevelsCount,
            MinLevelIndex,
            MaxLevelIndex,
            colours);
    }

    private static ColorGradient BuildGradient(Color[] colours)
    {
        if (colours.Length == 0)
        {
            return ColorGradient.Between(Color.White, Color.White);
        }

        var colourKeys = new GradientColorKey[colours.Length];
        var alphaKeys = new GradientAlphaKey[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            var time = colours.Length == 1 ? 0f : i / (float)(colours.Length - 1);
            colourKeys[i] = new GradientColorKey(colours[i], time);
            alphaKeys[i] = new GradientAlphaKey(colours[i].A, time);
        }

        return new ColorGradient(colourKeys, alphaKeys);
    }
}
