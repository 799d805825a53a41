using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Bench;

/// <summary>The 500 boxes both render loops draw: a 25 × 20 grid of crates of a few sizes and colours on the floor.</summary>
public static class RenderBenchBoxes
{
    public const int Count = 500;
    public const int Columns = 25;
    public const float Spacing = 1.6f;

    public static readonly Vector3 CameraPosition = new(0f, 26f, -30f);
    public static readonly Vector3 CameraTarget = new(0f, 0f, 2f);

    private static readonly Color[] Palette =
    {
        new(0.85f, 0.45f, 0.25f), new(0.3f, 0.6f, 0.85f), new(0.55f, 0.75f, 0.35f), new(0.9f, 0.8f, 0.35f),
    };

    public static Vector3 Size(int index) => new(0.8f + index % 3 * 0.2f, 0.6f + index % 4 * 0.25f, 0.9f);

    /// <summary>The centre of a box standing on the floor (y = 0), world coordinates.</summary>
    public static Vector3 Position(int index)
    {
        var rows = Count / Columns;
        var x = (index % Columns - (Columns - 1) * 0.5f) * Spacing;
        var z = (index / Columns - (rows - 1) * 0.5f) * Spacing;
        return new Vector3(x, Size(index).Y * 0.5f, z);
    }

    public static Color Colour(int index) => Palette[index % Palette.Length];
}
