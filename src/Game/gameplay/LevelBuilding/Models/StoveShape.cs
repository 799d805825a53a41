/*
 * Builds a cooker from primitives through the ModelKit, with its front towards +Z. Build adds the
 * solid box and the intact parts, and gathers flames and smoke in two separate hidden groups, so a
 * reaction can show either without the other. Burners, flames, pot and smoke share positions that
 * must stay in step.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>A cooker: four black burners on top, a row of knobs, an oven door with a window and a bar handle, a pot on a burner; left on, it flames and smokes.</summary>
public sealed class StoveShape : IMischeafShape
{
    private static readonly Color Burner = Color.FromBytes(0x26, 0x32, 0x38);
    private static readonly Color Window = Color.FromBytes(0x37, 0x47, 0x4F);
    private static readonly Color Flame = Color.FromBytes(0xFF, 0x8F, 0x00);
    private static readonly Color Smoke = Color.FromBytes(0x9E, 0x9E, 0x9E);

    public MischeafType Type => MischeafType.Stove;

    /// <summary>
    /// Sizes both the solid box and the drawn body; the door, handle and knobs stick out past its
    /// front at z 0.3.
    /// </summary>
    private static readonly Vector3 Footprint = new(0.7f, 0.85f, 0.6f);

    public void Build(ModelKit kit)
    {
        kit.SolidBody(Footprint);
        kit.Part("body", Mesh.RoundedBox(Footprint, 0.05f), kit.Color, new Vector3(0f, 0.425f, 0f));
        kit.Part("oven_door", Mesh.RoundedBox(new Vector3(0.6f, 0.45f, 0.03f), 0.015f), ModelKit.Shade(kit.Color, 0.85f), new Vector3(0f, 0.35f, 0.31f));
        kit.Part("Oven Handle", Mesh.Capsule(0.018f, 0.44f), Burner, new Vector3(0f, 0.54f, 0.34f), new Vector3(0f, 0f, 90f));
        for (var i = 0; i < 4; i++)
        {
            kit.Part($"Knob {i + 1}", Mesh.Cylinder(0.03f, 0.03f), Burner, new Vector3(-0.21f + 0.14f * i, 0.71f, 0.31f), new Vector3(90f, 0f, 0f));
        }

        kit.Part("oven_window", Mesh.Box(new Vector3(0.4f, 0.2f, 0.01f)), Window, new Vector3(0f, 0.38f, 0.325f));
        var flame = kit.Group("flame", new Vector3(0f, 0.85f, 0f), hidden: true);
        for (var i = 0; i < 4; i++)
        {
            // Left then right, back row first: i = 2 gives x -0.16, z 0.14. Burners use the spot
            // in model space and flames in the group's, which agree only while the group is offset
            // in y alone.
            var spot = new Vector3(i % 2 == 0 ? -0.16f : 0.16f, 0f, i < 2 ? -0.14f : 0.14f);
            kit.Part($"Burner {i + 1}", Mesh.Cylinder(0.09f, 0.02f), Burner, spot + new Vector3(0f, 0.86f, 0f));
            kit.Part($"Flame {i + 1}", Mesh.Cone(0.07f, 0.16f), Flame.WithAlpha(0.9f), spot + new Vector3(0f, 0.09f, 0f), parent: flame);
        }

        // Stands on the fourth burner, at x 0.16, z 0.14: its base is 0.945 - 0.075 = 0.87, the
        // burner's top. The smoke group repeats that x and z.
        kit.Part("pot", Mesh.Cylinder(0.11f, 0.15f), Burner, new Vector3(0.16f, 0.945f, 0.14f));
        var smoke = kit.Group("smoke", new Vector3(0.16f, 1.1f, 0.14f), hidden: true);
        kit.Part("Puff 1", Mesh.Sphere(0.1f), Smoke.WithAlpha(0.7f), new Vector3(0f, 0.08f, 0f), parent: smoke);
        kit.Part("Puff 2", Mesh.Sphere(0.14f), Smoke.WithAlpha(0.6f), new Vector3(-0.05f, 0.28f, 0.02f), parent: smoke);
    }
}
