using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Display;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Stands each arrow of the file over the floor: a row of flat cones along the arrow's yaw that bobs up and
/// down, lit one after another from tail to head by its <see cref="AnimatedArrow"/>. Arrows only show the way:
/// nothing touches them.
/// </summary>
public static class ArrowBuilder
{
    public const int PartCount = 4;
    public const float Height = 0.45f;
    public const float PartSpacing = 0.3f;

    // Longer than wide, so that seen from the high camera each part reads as pointing.
    private static readonly Mesh s_part = Mesh.Cone(0.11f, 0.3f);

    public static IReadOnlyList<AnimatedArrow> Build(BuildContext context)
    {
        var group = context.Group(context.Root.Transform, "Arrows");
        var arrows = new List<AnimatedArrow>();
        foreach (var description in context.Level.Arrows)
        {
            var root = context.Group(group.Transform, description.Id, description.Position, description.Yaw);
            var bob = context.Group(root.Transform, "Bob", new Vector3(0f, Height, 0f));
            bob.AddComponent<Bobbing>();
            var parts = new MeshRenderer[PartCount];
            for (var i = 0; i < PartCount; i++)
            {
                // Tip forward, flattened into a chevron lying over the floor.
                var z = (i - (PartCount - 1) * 0.5f) * PartSpacing;
                var part = context.Piece(bob.Transform, $"Part {i}", s_part, Color.White, new Vector3(0f, 0f, z), Rotation.Euler(90f, 0f, 0f));
                part.Transform.LocalScale = new Vector3(1f, 1f, 0.3f);
                var renderer = part.GetComponent<MeshRenderer>()!;
                renderer.ShadowCasting = ShadowCastingMode.Off;
                parts[i] = renderer;
            }

            var arrow = root.AddComponent<AnimatedArrow>();
            arrow.ArrowPartsRenderers = parts;
            arrows.Add(arrow);
        }

        return arrows;
    }
}
