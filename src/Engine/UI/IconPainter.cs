/*
 * Builds icon sprites in code by filling signed distance shapes, which are negative inside, onto a
 * pixel canvas. Paint picks the shapes by name, layers them in call order and turns the canvas
 * into a sprite, drawing afresh on each call because no result is kept here. Gear and StarPoints
 * supply the two outlines that are computed rather than written out. Coordinates are pixels with y
 * pointing down, so smaller y values are higher in the icon.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// Draws the game's icons from shapes on a 128-pixel square. Coin, star, key and heart carry their own
/// colours; the signs (play, cross, check, exclamation, question, lock, gear) are white for tinting.
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// The shape coordinates are written for 128, so changing this alone would not rescale them.
    /// </summary>
    private const int Size = 128;
    private static readonly Vector2 Centre = new(64f, 64f);
    private static readonly Color Gold = Color.FromBytes(255, 196, 40);
    private static readonly Color DarkGold = Color.FromBytes(205, 135, 20);
    private static readonly Color LightGold = Color.FromBytes(255, 232, 130);
    private static readonly Color HeartRed = Color.FromBytes(235, 60, 75);
    /// <summary>
    /// Translucent, so the keyhole darkens the white lock beneath it instead of hiding it.
    /// </summary>
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);

    /// <summary>Draws the icon of a <see cref="SpriteNames"/> icon name, or null when the name is not an icon.</summary>
    public static Sprite? Paint(string name)
    {
        var canvas = new PixelCanvas(Size, Size);
        switch (name)
        {
            case SpriteNames.Coin:
                // The largest disc goes down first; the 48 disc over it leaves a 10-pixel dark
                // rim.
                canvas.Fill(p => Sdf.Circle(p, Centre, 58f), DarkGold);
                canvas.Fill(p => Sdf.Circle(p, Centre, 48f), Gold);
                canvas.Fill(p => Sdf.RoundedBox(p, Centre, new Vector2(9f, 26f), 8f), LightGold);
                break;
            case SpriteNames.Star:
                // Taking 2 off the distance pushes the outline out by 2 pixels and rounds the
                // tips.
                canvas.Fill(p => Sdf.Polygon(p, StarPoints()) - 2f, Gold);
                break;
            case SpriteNames.Key:
                canvas.Fill(p => Sdf.Ring(p, new Vector2(36f, 64f), 20f, 14f), Gold);
                canvas.Fill(p => Sdf.Union(Sdf.Segment(p, new Vector2(56f, 64f), new Vector2(116f, 64f), 14f),
                    Sdf.Union(Sdf.Segment(p, new Vector2(100f, 64f), new Vector2(100f, 86f), 12f), Sdf.Segment(p, new Vector2(84f, 64f), new Vector2(84f, 80f), 12f))), Gold);
                break;
            case SpriteNames.Lock:
                // Intersecting with p.Y - 56 keeps only the ring above y 56, which makes the
                // shackle.
                canvas.Fill(p => Sdf.Intersect(Sdf.Ring(p, new Vector2(64f, 52f), 26f, 12f), p.Y - 56f), Color.White);
                canvas.Fill(p => Sdf.RoundedBox(p, new Vector2(64f, 86f), new Vector2(42f, 32f), 10f), Color.White);
                canvas.Fill(p => Sdf.Union(Sdf.Circle(p, new Vector2(64f, 80f), 9f), Sdf.Segment(p, new Vector2(64f, 80f), new Vector2(64f, 100f), 8f)), Shadow);
                break;
            case SpriteNames.Play:
                canvas.Fill(p => Sdf.Polygon(p, [new(36f, 20f), new(108f, 64f), new(36f, 108f)]) - 4f, Color.White);
                break;
            case SpriteNames.Cross:
                canvas.Fill(p => Sdf.Union(Sdf.Segment(p, new Vector2(30f, 30f), new Vector2(98f, 98f), 22f), Sdf.Segment(p, new Vector2(98f, 30f), new Vector2(30f, 98f), 22f)), Color.White);
                break;
            case SpriteNames.Check:
                canvas.Fill(p => Sdf.Union(Sdf.Segment(p, new Vector2(24f, 66f), new Vector2(52f, 94f), 22f), Sdf.Segment(p, new Vector2(52f, 94f), new Vector2(106f, 36f), 22f)), Color.White);
                break;
            case SpriteNames.Exclamation:
                canvas.Fill(p => Sdf.Union(Sdf.Segment(p, new Vector2(64f, 20f), new Vector2(64f, 76f), 22f), Sdf.Circle(p, new Vector2(64f, 104f), 12f)), Color.White);
                break;
            case SpriteNames.Question:
                canvas.Fill(p => Sdf.Subtract(Sdf.Ring(p, new Vector2(64f, 46f), 24f, 18f), Sdf.Intersect(40f - p.X, p.Y - 40f)), Color.White);
                canvas.Fill(p => Sdf.Union(Sdf.Segment(p, new Vector2(64f, 70f), new Vector2(64f, 82f), 18f), Sdf.Circle(p, new Vector2(64f, 106f), 11f)), Color.White);
                break;
            case SpriteNames.Heart:
                canvas.Fill(p => Sdf.Union(Sdf.Union(Sdf.Circle(p, new Vector2(42f, 48f), 26f), Sdf.Circle(p, new Vector2(86f, 48f), 26f)),
                    Sdf.Polygon(p, [new(19f, 58f), new(109f, 58f), new(64f, 112f)])), HeartRed);
                break;
            case SpriteNames.Gear:
                // The hole is cut from the shape, not painted over, so those pixels stay unfilled.
                canvas.Fill(p => Sdf.Subtract(Gear(p), Sdf.Circle(p, Centre, 18f)), Color.White);
                break;
            default:
                return null;
        }

        return canvas.ToSprite(name);
    }

    private static float Gear(Vector2 p)
    {
        var distance = Sdf.Circle(p, Centre, 40f);
        for (var tooth = 0; tooth < 8; tooth++)
        {
            // Turning the point instead of the tooth lets one box at the top serve for all eight,
            // 45 degrees apart.
            var local = Sdf.Rotate(p, Centre, tooth * 45f);
            // The box is centred 48 pixels from the middle and reaches in past the disc's 40-pixel
            // edge, so no gap shows.
            distance = Sdf.Union(distance, Sdf.RoundedBox(local, new Vector2(64f, 16f), new Vector2(11f, 14f), 4f));
        }

        return distance;
    }

    private static Vector2[] StarPoints()
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Even points are tips and odd ones notches, 36 degrees apart.
            var radius = i % 2 == 0 ? 60f : 25f;
            var angle = (-90f + i * 36f) * Mathf.Deg2Rad;
            // Point 0, at -90 degrees, lands at (64, 64 - 60 + 4) = (64, 8), the top tip. The
            // shift of 4 evens the margins, since the lowest tips reach only about y 116.
            points[i] = Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius + new Vector2(0f, 4f);
        }

        return points;
    }
}
