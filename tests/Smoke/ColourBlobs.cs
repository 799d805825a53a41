/*
 * Flood-fills a screenshot for patches of one colour and measures them. Find scans the pixels row
 * by row, grows each unseen match into a patch through a stack, and returns the patches' boxes
 * with their pixel counts; Count tallies matches in a box without grouping them. Both put pixels
 * to the caller's predicate through Matches, which drops alpha, and Near is a ready test to build
 * such a predicate from.
 */
namespace TinyHavoc.Smoke;

/// <summary>A patch of touching pixels of one sought colour: its bounding box (inclusive) and how many pixels it holds.</summary>
public readonly record struct ColourBlob(int Left, int Top, int Right, int Bottom, int Pixels)
{
    /// <summary>
    /// Both edges belong to the box, so Left 3 and Right 5 make a width of 3.
    /// </summary>
    public int Width => Right - Left + 1;

    public int Height => Bottom - Top + 1;

    /// <summary>
    /// Integer division leans towards the top left: edges 3 and 6 give 4. In a hollow or bent patch
    /// this point may not match the colour.
    /// </summary>
    public (int X, int Y) Centre => ((Left + Right) / 2, (Top + Bottom) / 2);

    /// <summary>Whether the whole box lies inside the image with <paramref name="margin"/> pixels to spare on every side.</summary>
    public bool IsInside(PngImage image, int margin = 2) =>
        Left >= margin && Top >= margin && Right < image.Width - margin && Bottom < image.Height - margin;

    public override string ToString() => $"[{Left}-{Right}] x [{Top}-{Bottom}], {Pixels} px";

    /// <summary>The 4-connected patches of pixels that <paramref name="matches"/>, largest first.</summary>
    public static List<ColourBlob> Find(PngImage image, Func<(byte R, byte G, byte B), bool> matches)
    {
        var (width, height) = (image.Width, image.Height);
        // Pixels are indexed as y * width + x, which % and / by width turn back into x and y.
        var seen = new bool[width * height];
        var blobs = new List<ColourBlob>();
        var stack = new Stack<int>();
        for (var start = 0; start < seen.Length; start++)
        {
            if (seen[start] || !Matches(image, start % width, start / width, matches))
            {
                continue;
            }

            // The box starts inside out, so the first pixel popped sets all four edges.
            var (left, top, right, bottom, pixels) = (width, height, -1, -1, 0);
            seen[start] = true;
            stack.Push(start);
            while (stack.TryPop(out var index))
            {
                var (x, y) = (index % width, index / width);
                (left, top, right, bottom, pixels) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y), pixels + 1);
                foreach (var (nx, ny) in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) })
                {
                    if (nx >= 0 && ny >= 0 && nx < width && ny < height && !seen[ny * width + nx] && Matches(image, nx, ny, matches))
                    {
                        // Marking on push, not on pop, keeps a pixel with two matching neighbours
                        // from being stacked and counted twice.
                        seen[ny * width + nx] = true;
                        stack.Push(ny * width + nx);
                    }
                }
            }

            blobs.Add(new ColourBlob(left, top, right, bottom, pixels));
        }

        // The sort is not stable, so patches of equal size come in no promised order.
        blobs.Sort((a, b) => b.Pixels.CompareTo(a.Pixels));
        return blobs;
    }

    /// <summary>How many pixels of the box <paramref name="x0"/>–<paramref name="x1"/> × <paramref name="y0"/>–<paramref name="y1"/> (exclusive ends) match.</summary>
    public static int Count(PngImage image, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> matches)
    {
        var count = 0;
        // The box is clipped to the image; one wholly outside it counts 0.
        for (var y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
            {
                count += Matches(image, x, y, matches) ? 1 : 0;
            }
        }

        return count;
    }

    public static bool Near((byte R, byte G, byte B) colour, int r, int g, int b, int tolerance) =>
        Math.Abs(colour.R - r) <= tolerance && Math.Abs(colour.G - g) <= tolerance && Math.Abs(colour.B - b) <= tolerance;

    private static bool Matches(PngImage image, int x, int y, Func<(byte R, byte G, byte B), bool> matches)
    {
        var (r, g, b, _) = image[x, y];
        return matches((r, g, b));
    }
}
