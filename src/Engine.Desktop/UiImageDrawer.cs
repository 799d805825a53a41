using System.Numerics;
using Raylib_cs;
using TinyHavoc.Engine.UI;
using Rectangle = Raylib_cs.Rectangle;
using UiImage = TinyHavoc.Engine.UI.Image;

namespace TinyHavoc.Engine.Desktop;

/// <summary>Draws a UI image on screen: a plain colour or a sprite, whole, nine-sliced (corners scaled with the layout) or filled (linear or radial).</summary>
public sealed class UiImageDrawer(SpriteTextures textures)
{
    private const int RadialSegments = 48;

    public void Draw(in UiDrawItem item, UiImage image)
    {
        var colour = item.Color.ToRaylib();
        var rect = image.GetDrawRect(item.ScreenRect);
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(image, rect, colour);
            return;
        }

        var source = new Rectangle(0f, 0f, 1f, 1f);
        if (image.Type == ImageType.Filled)
        {
            (rect, source) = LinearFill(image, rect);
        }

        // Raylib turns clockwise on screen; the draw list counts counter-clockwise about the pivot.
        var origin = item.PivotPosition - rect.Min;
        var destination = new Rectangle(rect.X + origin.X, rect.Y + origin.Y, rect.Width, rect.Height);
        var rotation = -item.Rotation;
        if (image.Sprite is not { } sprite)
        {
            Raylib.DrawRectanglePro(destination, origin, rotation, colour);
            return;
        }

        var texture = textures.Get(sprite);
        if (image.Type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            var border = sprite.Border;
            var patch = new NPatchInfo
            {
                Source = new Rectangle(0f, 0f, sprite.Width, sprite.Height),
                Left = (int)border.X,
                Bottom = (int)border.Y,
                Right = (int)border.Z,
                Top = (int)border.W,
                Layout = NPatchLayout.NinePatch,
            };
            DrawSliced(texture, patch, destination, origin, rotation, colour, item.PixelScale);
            return;
        }

        var pixels = new Rectangle(source.X * sprite.Width, source.Y * sprite.Height, source.Width * sprite.Width, source.Height * sprite.Height);
        Raylib.DrawTexturePro(texture, pixels, destination, origin, rotation, colour);
    }

    /// <summary>
    /// A nine-slice whose corners scale with the layout, as the rest of the image does: drawn at 1 / <paramref name="scale"/>
    /// of its size, where a slice's corners keep the sprite's pixels, in a space scaled up by <paramref name="scale"/>.
    /// </summary>
    private static void DrawSliced(Texture2D texture, NPatchInfo patch, Rectangle destination, Vector2 origin, float rotation, Color colour, float scale)
    {
        if (scale <= 0f)
        {
            return;
        }

        Rlgl.PushMatrix();
        Rlgl.Translatef(destination.X, destination.Y, 0f);
        Rlgl.Scalef(scale, scale, 1f);
        var scaled = new Rectangle(0f, 0f, destination.Width / scale, destination.Height / scale);
        Raylib.DrawTextureNPatch(texture, patch, scaled, origin / scale, rotation, colour);
        Rlgl.PopMatrix();
    }

    /// <summary>The filled part of a screen rectangle (y down) and the matching part of the sprite, both as fractions for the sprite.</summary>
    private static (Rect Screen, Rectangle Source) LinearFill(UiImage image, Rect rect)
    {
        var amount = image.FillAmount;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            var fromRight = image.FillOrigin == 1;
            var width = rect.Width * amount;
            var screen = new Rect(fromRight ? rect.XMax - width : rect.X, rect.Y, width, rect.Height);
            return (screen, new Rectangle(fromRight ? 1f - amount : 0f, 0f, amount, 1f));
        }

        // Origin 0 fills from the bottom, which is the larger y on screen and the end of the sprite's rows.
        var fromTop = image.FillOrigin == 1;
        var height = rect.Height * amount;
        var filled = new Rect(rect.X, fromTop ? rect.Y : rect.YMax - height, rect.Width, height);
        return (filled, new Rectangle(0f, fromTop ? 0f : 1f - amount, 1f, amount));
    }

    /// <summary>A fan from the centre to the rectangle's edge over the filled sweep, textured by position.</summary>
    private void DrawRadial(UiImage image, Rect rect, Color colour)
    {
        image.GetRadialSweep(out var start, out var sweep);
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSegments * MathF.Abs(sweep) / 360f));
        var texture = image.Sprite is { } sprite ? textures.Get(sprite) : Raylib.GetShapesTexture();
        var centre = rect.Center;
        // Either winding may come out of the sweep; culling is off for the fan, and the fan drawn before it returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        var previous = EdgePoint(rect, start);
        for (var i = 1; i <= steps; i++)
        {
            var next = EdgePoint(rect, start + sweep * i / steps);
            Vertex(rect, centre);
            Vertex(rect, previous);
            Vertex(rect, next);
            previous = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> (counter-clockwise from +x, y up) leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Rect rect, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), -MathF.Sin(radians));
        var half = rect.Size * 0.5f;
        var scale = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue,
            MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);
        return rect.Center + direction * scale;
    }

    private static void Vertex(Rect rect, Vector2 point)
    {
        Rlgl.TexCoord2f((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
