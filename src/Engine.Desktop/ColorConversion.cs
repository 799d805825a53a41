/*
 * Converts float colours to byte ones, each channel through the same rounding.
 */
using Raylib_cs;
using EngineColor = TinyHavoc.Engine.Mathematics.Color;

namespace TinyHavoc.Engine.Desktop;

public static class ColorConversion
{
    /// <summary>The engine's float colour as Raylib's bytes, clamped.</summary>
    public static Color ToRaylib(this EngineColor colour) => new(ToByte(colour.R), ToByte(colour.G), ToByte(colour.B), ToByte(colour.A));

    /// <summary>
    /// The cast truncates, so 0.5 is added to round: 0.5 gives 128, and 1 stays at 255.
    /// </summary>
    public static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
