using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.LevelBuilding.Models;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// The drawn pieces of one piece of furniture, inside the box of its size standing on the holder's origin.
/// <see cref="FurnitureBuilder"/> calls it for each piece: a box piece whose id names what it is ("kitchen_table",
/// "sofa", "bed", "crib", "counter", "bath", "toy_chest", "bookshelf") is built of soft rounded parts — a top on
/// legs, cushions between arms, a mattress and pillow, a worktop, water in the tub, a lid, shelf boards — a round
/// table stands on a pedestal, and any other box is one rounded block. The first part is always named "Mesh". Rugs and other flat pieces stay plain boxes.
/// </summary>
public static class FurnitureLooks
{
    private const string Main = "Mesh";

    /// <summary>The bevel of a whole piece's edges, metres.</summary>
    private const float Bevel = 0.06f;

    /// <summary>Lower than this, a piece is a rug or a mat: a plain slab.</summary>
    private const float FlatHeight = 0.05f;

    private static readonly Color s_linen = Color.FromBytes(0xFA, 0xF6, 0xEE);
    private static readonly Color s_water = Color.FromBytes(0x9F, 0xD8, 0xF0);

    public static void Build(BuildContext context, Transform holder, FurnitureDescription piece)
    {
        var size = piece.Size;
        if (piece.Shape == PrimitiveShape.Cylinder && Names(piece.Id, "table"))
        {
            RoundTable(context, holder, piece);
            return;
        }

        if (piece.Shape != PrimitiveShape.Box || size.Y < FlatHeight)
        {
            context.Piece(holder, Main, FurnitureBuilder.MeshOf(piece.Shape, size), piece.Color, Up(size.Y * 0.5f));
            return;
        }

        var parts = new Parts(context, holder, piece.Color);
        if (Names(piece.Id, "table"))
        {
            Table(parts, size);
        }
        else if (Names(piece.Id, "sofa") || Names(piece.Id, "armchair"))
        {
            Sofa(parts, size);
        }
        else if (Names(piece.Id, "bed") || Names(piece.Id, "crib"))
        {
            Bed(parts, size, Names(piece.Id, "crib"));
        }
        else if (Names(piece.Id, "counter"))
        {
            Counter(parts, size);
        }
        else if (Names(piece.Id, "bath") || Names(piece.Id, "bathtub"))
        {
            Bath(parts, size);
        }
        else if (Names(piece.Id, "chest"))
        {
            Chest(parts, size);
        }
        else if (Names(piece.Id, "bookshelf") || Names(piece.Id, "rack"))
        {
            Shelves(parts, size);
        }
        else
        {
            parts.Add(Main, size, Bevel, piece.Color, Up(size.Y * 0.5f));
        }
    }

    /// <summary>A top on four legs set in from its corners.</summary>
    private static void Table(Parts parts, Vector3 size)
    {
        const float top = 0.08f;
        const float leg = 0.09f;
        parts.Add(Main, size with { Y = top }, 0.035f, parts.Color, Up(size.Y - top * 0.5f));
        var legHeight = size.Y - top;
        var inset = new Vector2(size.X * 0.5f - leg, size.Z * 0.5f - leg);
        var legColor = ModelKit.Shade(parts.Color, 0.85f);
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -inset.X : inset.X;
            var z = i < 2 ? -inset.Y : inset.Y;
            parts.Add($"Leg {i + 1}", new Vector3(leg, legHeight, leg), 0.03f, legColor, new Vector3(x, legHeight * 0.5f, z));
        }
    }

    /// <summary>A low base with a rolled arm at each end of its length and plump seat cushions between them.</summary>
    private static void Sofa(Parts parts, Vector3 size)
    {
        var along = Long(size);
        var length = Vector3.Dot(size, along);
        var across = size - along * length;
        var baseHeight = size.Y * 0.45f;
        parts.Add(Main, size with { Y = baseHeight }, Bevel, parts.Color, Up(baseHeight * 0.5f));
        var arm = MathF.Min(0.2f, length * 0.2f);
        var armHeight = size.Y * 0.8f;
        var armSize = across with { Y = armHeight } + along * arm;
        for (var side = -1; side <= 1; side += 2)
        {
            parts.Add(side < 0 ? "Left Arm" : "Right Arm", armSize, 0.08f, ModelKit.Shade(parts.Color, 0.9f), along * (side * (length - arm) * 0.5f) + Up(armHeight * 0.5f));
        }

        var seat = length - arm * 2f;
        var count = Math.Max(1, (int)MathF.Round(seat / 0.9f));
        var cushion = seat / count;
        var cushionHeight = size.Y * 0.22f;
        var cushionSize = (across * 0.96f) with { Y = cushionHeight } + along * (cushion - 0.03f);
        for (var i = 0; i < count; i++)
        {
            var offset = -seat * 0.5f + cushion * (i + 0.5f);
            parts.Add($"Cushion {i + 1}", cushionSize, 0.07f, ModelKit.Shade(parts.Color, 1.15f), along * offset + Up(baseHeight + cushionHeight * 0.5f));
        }
    }

    /// <summary>A frame with a soft mattress and a pillow at one end; a crib has corner posts and rails round it.</summary>
    private static void Bed(Parts parts, Vector3 size, bool crib)
    {
        var along = Long(size);
        var length = Vector3.Dot(size, along);
        var frameHeight = size.Y * (crib ? 0.4f : 0.45f);
        parts.Add(Main, size with { Y = frameHeight }, Bevel, parts.Color, Up(frameHeight * 0.5f));
        var mattressHeight = MathF.Min(0.2f, size.Y - frameHeight);
        var mattress = new Vector3(size.X - 0.08f, mattressHeight, size.Z - 0.08f);
        parts.Add("Mattress", mattress, 0.07f, s_linen, Up(frameHeight + mattressHeight * 0.5f - 0.02f));
        var across = size - along * length;
        var pillow = (across * 0.6f) with { Y = 0.12f } + along * MathF.Min(0.45f, length * 0.2f);
        var pillowAt = along * (-(length * 0.5f) + Vector3.Dot(pillow, along) * 0.5f + 0.1f);
        // The pillow sinks a little into the mattress, whose top is 0.02 below the frame and mattress heights.
        parts.Add("Pillow", pillow, 0.05f, ModelKit.Shade(s_linen, 0.93f), pillowAt + Up(frameHeight + mattressHeight - 0.02f + 0.04f));
        if (!crib)
        {
            return;
        }

        const float post = 0.07f;
        var railColor = ModelKit.Shade(parts.Color, 0.85f);
        for (var i = 0; i < 4; i++)
        {
            var x = (i % 2 == 0 ? -1f : 1f) * (size.X - post) * 0.5f;
            var z = (i < 2 ? -1f : 1f) * (size.Z - post) * 0.5f;
            parts.Add($"Post {i + 1}", new Vector3(post, size.Y, post), 0.03f, railColor, new Vector3(x, size.Y * 0.5f, z));
        }

        for (var i = 0; i < 4; i++)
        {
            var onX = i < 2;
            var rail = onX ? new Vector3(size.X, post * 0.7f, post * 0.7f) : new Vector3(post * 0.7f, post * 0.7f, size.Z);
            var side = (i % 2 == 0 ? -0.5f : 0.5f) * ((onX ? size.Z : size.X) - post);
            var at = onX ? new Vector3(0f, 0f, side) : new Vector3(side, 0f, 0f);
            parts.Add($"Rail {i + 1}", rail, 0.024f, railColor, at + Up(size.Y - post * 0.35f));
        }
    }

    /// <summary>A round top on a pedestal with a wide foot.</summary>
    private static void RoundTable(BuildContext context, Transform holder, FurnitureDescription piece)
    {
        const float top = 0.06f;
        var size = piece.Size;
        var radius = size.X * 0.5f;
        var stand = ModelKit.Shade(piece.Color, 0.85f);
        context.Piece(holder, Main, Mesh.Cylinder(radius, top), piece.Color, Up(size.Y - top * 0.5f));
        context.Piece(holder, "Pedestal", Mesh.Cylinder(MathF.Min(0.1f, radius * 0.2f), size.Y - top), stand, Up((size.Y - top) * 0.5f));
        context.Piece(holder, "Foot", Mesh.Cylinder(radius * 0.45f, 0.04f), stand, Up(0.02f));
    }

    /// <summary>A tall case girded by lighter shelf boards that stand out all round it.</summary>
    private static void Shelves(Parts parts, Vector3 size)
    {
        parts.Add(Main, size, 0.04f, parts.Color, Up(size.Y * 0.5f));
        var count = Math.Max(1, (int)MathF.Round(size.Y / 0.45f)) - 1;
        var board = new Vector3(size.X + 0.03f, 0.04f, size.Z + 0.03f);
        for (var i = 1; i <= count; i++)
        {
            parts.Add($"Shelf {i}", board, 0.02f, ModelKit.Shade(parts.Color, 1.3f), Up(size.Y * i / (count + 1)));
        }
    }

    /// <summary>Cupboards under a lighter worktop that stands out a little.</summary>
    private static void Counter(Parts parts, Vector3 size)
    {
        const float top = 0.05f;
        const float overhang = 0.03f;
        var body = new Vector3(size.X - overhang * 2f, size.Y - top, size.Z - overhang * 2f);
        parts.Add(Main, body, 0.04f, parts.Color, Up(body.Y * 0.5f));
        parts.Add("Worktop", size with { Y = top }, 0.02f, ModelKit.Shade(parts.Color, 1.25f), Up(size.Y - top * 0.5f));
    }

    /// <summary>A deep round-edged tub with water standing a little below its rim.</summary>
    private static void Bath(Parts parts, Vector3 size)
    {
        parts.Add(Main, size, 0.12f, parts.Color, Up(size.Y * 0.5f));
        var water = new Vector3(size.X - 0.2f, 0.03f, size.Z - 0.2f);
        parts.Add("Water", water, 0.012f, s_water, Up(size.Y - 0.005f));
    }

    /// <summary>A box with a darker lid that overhangs it and a latch on each long side.</summary>
    private static void Chest(Parts parts, Vector3 size)
    {
        const float lid = 0.1f;
        var body = new Vector3(size.X - 0.04f, size.Y - lid, size.Z - 0.04f);
        parts.Add(Main, body, 0.05f, parts.Color, Up(body.Y * 0.5f));
        parts.Add("Lid", size with { Y = lid }, 0.045f, ModelKit.Shade(parts.Color, 0.8f), Up(size.Y - lid * 0.5f));
        var across = Vector3.UnitX + Vector3.UnitZ - Long(size);
        for (var side = -1; side <= 1; side += 2)
        {
            var latch = across * 0.03f + Long(size) * 0.12f + Vector3.UnitY * 0.1f;
            var at = across * (side * Vector3.Dot(body, across) * 0.5f) + Up(size.Y - lid - 0.04f);
            parts.Add(side < 0 ? "Latch 1" : "Latch 2", latch, 0.012f, ModelKit.Shade(parts.Color, 1.4f), at);
        }
    }

    /// <summary>The floor axis along which the piece is longer.</summary>
    private static Vector3 Long(Vector3 size) => size.X >= size.Z ? Vector3.UnitX : Vector3.UnitZ;

    private static Vector3 Up(float y) => new(0f, y, 0f);

    /// <summary>Whether <paramref name="word"/> is one of the words of <paramref name="id"/> ("kitchen_table" names "table", "bedroom_rug" not "bed").</summary>
    private static bool Names(string id, string word)
    {
        foreach (var part in id.Split('_'))
        {
            if (string.Equals(part, word, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Rounded parts of one piece, under its holder.</summary>
    private readonly record struct Parts(BuildContext Context, Transform Holder, Color Color)
    {
        public void Add(string name, Vector3 size, float radius, Color color, Vector3 centre) =>
            Context.Piece(Holder, name, Mesh.RoundedBox(size, radius), color, centre);
    }
}
