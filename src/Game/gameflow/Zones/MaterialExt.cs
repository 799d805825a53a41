/*
 * Flattens a gradient's colour and alpha keys into numbered material parameters;
 * MaskableGraphicExt calls it on its copy of a graphic's material. The parameter names are built
 * once per slot, and the writer and the public slot accessors read the same arrays, so their
 * spelling cannot drift apart.
 */
using System.Globalization;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>Writes a colour gradient into the parameters the gradient shader reads: eight colour slots and eight alpha slots.</summary>
public static class MaterialExt
{
    /// <summary>
    /// Holds the number of colour keys written, not a colour.
    /// </summary>
    public const string ColorsCount = "_Colors";
    public const string AlphasCount = "_Alphas";
    private const float EmptySlot = -1f;
    private static readonly Color s_emptyColor = new(1f, 0f, 1f, 1f);

    private static readonly string[] s_colors = Names("_Color{0}");
    private static readonly string[] s_colorTimes = Names("_ColorTime{0}");
    private static readonly string[] s_alphas = Names("_Alpha{0}");
    private static readonly string[] s_alphaTimes = Names("_AlphaTime{0}");

    /// <summary>
    /// The slot runs from 0 to ColorGradient.MaxKeys - 1; anything else throws
    /// IndexOutOfRangeException, as in the other three accessors.
    /// </summary>
    public static string ColorSlot(int slot) => s_colors[slot];

    public static string ColorTimeSlot(int slot) => s_colorTimes[slot];

    public static string AlphaSlot(int slot) => s_alphas[slot];

    public static string AlphaTimeSlot(int slot) => s_alphaTimes[slot];

    /// <summary>Clears every slot (colours magenta, numbers −1), then writes the keys in order and their counts.</summary>
    public static void SetGradient(this Material material, ColorGradient gradient)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(gradient);
        // A copied material may still carry an earlier gradient: going from five colour keys to
        // two would otherwise leave slots 2 to 4 with old values.
        for (var slot = 0; slot < ColorGradient.MaxKeys; slot++)
        {
            material.SetColor(s_colors[slot], s_emptyColor);
            material.SetFloat(s_colorTimes[slot], EmptySlot);
            material.SetFloat(s_alphas[slot], EmptySlot);
            material.SetFloat(s_alphaTimes[slot], EmptySlot);
        }

        var colourKeys = gradient.ColorKeys;
        for (var i = 0; i < colourKeys.Count; i++)
        {
            material.SetColor(s_colors[i], colourKeys[i].Color);
            material.SetFloat(s_colorTimes[i], colourKeys[i].Time);
        }

        // Alpha keys are counted apart from colour keys, so three colours with two alphas fill
        // slots 0 to 2 and 0 to 1.
        var alphaKeys = gradient.AlphaKeys;
        for (var i = 0; i < alphaKeys.Count; i++)
        {
            material.SetFloat(s_alphas[i], alphaKeys[i].Alpha);
            material.SetFloat(s_alphaTimes[i], alphaKeys[i].Time);
        }

        material.SetInt(ColorsCount, colourKeys.Count);
        material.SetInt(AlphasCount, alphaKeys.Count);
    }

    private static string[] Names(string format)
    {
        var names = new string[ColorGradient.MaxKeys];
        for (var slot = 0; slot < names.Length; slot++)
        {
            // Slot 0 of "_Color{0}" gives "_Color0".
            names[slot] = string.Format(CultureInfo.InvariantCulture, format, slot);
        }

        return names;
    }
}
