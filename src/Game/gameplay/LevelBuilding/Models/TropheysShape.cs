/*
 * Builds the chest first, then two sets of three cups, one standing and visible, one lying and
 * hidden. Both sets come from AddCup, which works in the local space of the group it is given, so
 * placing or tipping a cup only means moving its group. Swapping the visibility of the two outer
 * groups changes the model's state.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>A chest of two drawers with trophy cups in the object's colour on top; knocked over, the cups lie on the floor in front of it.</summary>
public sealed class TropheysShape : IMischeafShape
{
    private static readonly Color Shelf = Color.FromBytes(0x8D, 0x6E, 0x63);

    public MischeafType Type => MischeafType.Tropheys;

    private static readonly Vector3 Footprint = new(0.9f, 1f, 0.3f);

    public void Build(ModelKit kit)
    {
        kit.SolidBody(Footprint);
        kit.Part("shelf", Mesh.RoundedBox(new Vector3(0.9f, 0.9f, 0.3f), 0.04f), Shelf, new Vector3(0f, 0.45f, 0f));
        for (var i = 0; i < 2; i++)
        {
            // Drawer centres at 0.24 and 0.66 leave a 0.06 gap between the 0.36-high fronts; z
            // 0.15 is the chest's front face, so each front stands half out of it.
            kit.Part($"Drawer {i + 1}", Mesh.RoundedBox(new Vector3(0.8f, 0.36f, 0.03f), 0.015f), ModelKit.Shade(Shelf, 1.15f), new Vector3(0f, 0.24f + 0.42f * i, 0.15f));
            kit.Part($"Pull {i + 1}", Mesh.Capsule(0.015f, 0.16f), ModelKit.Shade(kit.Color, 0.9f), new Vector3(0f, 0.24f + 0.42f * i, 0.175f), new Vector3(0f, 0f, 90f));
        }

        // The group sits at the chest's top, 0.9, so cups inside it are placed from y 0.
        var cups = kit.Group("cups", new Vector3(0f, 0.9f, 0f));
        var fallen = kit.Group("fallen_cups", hidden: true);
        for (var i = 0; i < 3; i++)
        {
            var x = -0.28f + 0.28f * i;
            // The middle cup is taller than its neighbours.
            var height = i == 1 ? 0.3f : 0.22f;
            var cup = kit.Group($"Cup {i + 1}", new Vector3(x, 0f, 0f), cups);
            AddCup(kit, cup, i, height, "");
            // The spread widens from 0.28 to 0.364 and the middle cup lies 0.1 further forward.
            var lying = kit.Group($"Fallen Cup {i + 1}", new Vector3(x * 1.3f, 0.07f, 0.35f + 0.1f * (i % 2)), fallen);
            // The 90 degrees about Z lay the whole cup on its side, since its parts are children
            // of this group.
            lying.Transform.LocalRotation = Rotation.Euler(0f, 40f * i, 90f);
            AddCup(kit, lying, i, height, "Fallen ");
        }
    }

    /// <summary>
    /// The prefix keeps the names of standing and lying parts apart, as reactions look parts up by
    /// name.
    /// </summary>
    private static void AddCup(ModelKit kit, GameObject cup, int index, float height, string prefix)
    {
        kit.Part($"{prefix}Base {index + 1}", Mesh.RoundedBox(new Vector3(0.1f, 0.04f, 0.1f), 0.015f), ModelKit.Shade(kit.Color, 0.7f), new Vector3(0f, 0.02f, 0f), parent: cup);
        kit.Part($"{prefix}Stem {index + 1}", Mesh.Cylinder(0.02f, height * 0.4f), kit.Color, new Vector3(0f, 0.04f + height * 0.2f, 0f), parent: cup);
        // Turned over by 180 degrees so the cone opens upwards above the stem; for height 0.3 its
        // centre is at 0.25.
        kit.Part($"{prefix}Bowl {index + 1}", Mesh.Cone(0.08f, height * 0.55f), kit.Color, new Vector3(0f, 0.04f + height * 0.7f, 0f), new Vector3(180f, 0f, 0f), cup);
    }
}
