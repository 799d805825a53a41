/*
 * Builds the fir, then creates each bauble twice, once on the tree and once on the floor in a
 * hidden group. The Baubles array drives that loop, so its length sets how many pairs exist, and
 * both copies share a colour. Switching between the groups is left to other code.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>A decorated fir: a trunk in a tub, three cones of the object's colour, coloured baubles that end up rolling on the floor.</summary>
public sealed class TreeShape : IMischeafShape
{
    private static readonly Color Trunk = Color.FromBytes(0x6D, 0x4C, 0x41);
    private static readonly Color[] Baubles = [Color.FromBytes(0xE5, 0x39, 0x35), Color.FromBytes(0xFD, 0xD8, 0x35), Color.FromBytes(0x1E, 0x88, 0xE5)];

    public MischeafType Type => MischeafType.Tree;

    private static readonly Vector3 Footprint = new(0.8f, 1.6f, 0.8f);

    public void Build(ModelKit kit)
    {
        kit.SolidBody(Footprint);
        kit.Part("tub", Mesh.Cylinder(0.2f, 0.2f), ModelKit.Shade(Trunk, 1.3f), new Vector3(0f, 0.1f, 0f));
        kit.Part("trunk", Mesh.Cylinder(0.06f, 0.4f), Trunk, new Vector3(0f, 0.3f, 0f));
        for (var i = 0; i < 3; i++)
        {
            // Tiers rise by 0.33, less than the 0.55 cone height, so they overlap; radii shrink
            // from 0.4 to 0.3 and 0.2.
            kit.Part($"Crown {i + 1}", Mesh.Cone(0.4f - 0.1f * i, 0.55f), kit.Color, new Vector3(0f, 0.6f + 0.33f * i, 0f));
        }

        var ornaments = kit.Group("ornaments");
        var fallen = kit.Group("fallen_ornaments", hidden: true);
        for (var i = 0; i < Baubles.Length; i++)
        {
            var angle = i * 2.1f;
            // The angle is in radians: 2.1 is about a third of a turn, so the baubles spiral
            // upwards at heights 0.7, 0.95 and 1.2.
            var onTree = new Vector3(MathF.Sin(angle) * 0.28f, 0.7f + 0.25f * i, MathF.Cos(angle) * 0.28f);
            kit.Part($"Bauble {i + 1}", Mesh.Sphere(0.05f), Baubles[i], onTree, parent: ornaments);
            kit.Part($"Fallen Bauble {i + 1}", Mesh.Sphere(0.05f), Baubles[i], new Vector3(-0.3f + 0.3f * i, 0.05f, 0.5f + 0.08f * i), parent: fallen);
        }
    }
}
