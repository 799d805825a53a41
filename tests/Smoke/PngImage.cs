/*
 * Decodes a PNG file into a flat byte array and serves its pixels by coordinate. Load walks the
 * chunks, taking the size and format from IHDR and joining the IDAT data, then inflates the result
 * and has Unfilter undo the row filters. Formats outside the supported few throw
 * InvalidDataException. An image does not change once loaded.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace TinyHavoc.Smoke;

/// <summary>
/// Reads the pixels of a PNG as the screenshots are written: 8 bits per channel, grey, RGB or RGBA,
/// not interlaced. Enough to check colours at known places.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    private readonly byte[] m_pixels;
    private readonly int m_channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        m_channels = channels;
        m_pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel at x, y (top-left origin) as opaque-or-not RGBA bytes.</summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Rows are stored top to bottom without padding. In an RGBA image 540 wide, pixel (2,
            // 1) starts at (540 + 2) * 4 = 2168. An x outside the row would land in a neighbouring
            // one, so callers stay within Width and Height.
            var i = (y * Width + x) * m_channels;
            return m_channels switch
            {
                1 => (m_pixels[i], m_pixels[i], m_pixels[i], 255),
                3 => (m_pixels[i], m_pixels[i + 1], m_pixels[i + 2], 255),
                _ => (m_pixels[i], m_pixels[i + 1], m_pixels[i + 2], m_pixels[i + 3]),
            };
        }
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < Signature.Length || !bytes.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException($"{path} is not a PNG.");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = Signature.Length; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    channels = ChannelsOf(bitDepth: data[8], colourType: data[9], interlace: data[12]);
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks, so they are joined in
                    // file order before inflating.
                    compressed.Write(data);
                    break;
            }

            // Steps over the length, type and checksum, 4 bytes each, as well as the data; chunks
            // of other types are passed over this way.
            at += 12 + length;
        }

        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row is preceded by one byte naming its filter: 540 RGB pixels take 1,621 bytes.
        var raw = new byte[height * (stride + 1)];
        inflater.ReadExactly(raw);
        return new PngImage(width, height, channels, Unfilter(raw, width, height, channels));
    }

    private static int ChannelsOf(byte bitDepth, byte colourType, byte interlace)
    {
        if (bitDepth != 8 || interlace != 0)
        {
            throw new InvalidDataException("Only 8-bit, non-interlaced PNGs are read.");
        }

        return colourType switch
        {
            0 => 1,
            2 => 3,
            6 => 4,
            _ => throw new InvalidDataException($"PNG colour type {colourType} is not read."),
        };
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[height * stride];
        // Rows go top down and bytes left to right, because each prediction reads bytes already
        // restored.
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var source = y * (stride + 1) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // Steps back a whole pixel, so red is predicted from red; neighbours beyond the
                // edge count as 0.
                int left = x >= channels ? pixels[row + x - channels] : 0;
                int up = y > 0 ? pixels[row - stride + x] : 0;
                int upLeft = x >= channels && y > 0 ? pixels[row - stride + x - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
                };
                // The sum wraps at 256, as the filters require: 200 + 100 gives 44.
                pixels[row + x] = (byte)(raw[source + x] + predicted);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - upLeft, with ties going to left, then up. For 10,
    /// 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and up wins.
    /// </summary>
    private static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }
}
