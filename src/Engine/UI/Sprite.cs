using System.Numerics;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// An image made in code: RGBA bytes, row by row from the top. <see cref="Border"/> is the nine-slice
/// border in pixels (left, bottom, right, top) for sliced images.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] pixels, Vector4 border = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"A {width}×{height} sprite needs {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Border = border;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public byte[] Pixels { get; }

    public Vector4 Border { get; }

    /// <summary>The alpha byte of pixel (x, y), y counted from the top.</summary>
    public byte AlphaAt(int x, int y) => Pixels[(y * Width + x) * 4 + 3];

    public override string ToString() => $"Sprite {Name} {Width}×{Height}";
}
