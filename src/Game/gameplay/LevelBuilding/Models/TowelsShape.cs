/*
 * Builds the rail as a standing state and a toppled state side by side: one loop fills both towel
 * groups, and only the "towels" group starts visible. Reactions address parts by name, so these
 * names are a contract with the level files.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>A towel rail: two posts and a bar with three towels hanging from it, which end up in a heap on the floor.</summary>
public sealed class TowelsShape : IMischeafShape
{
    private static readonly Color Chrome = Color.FromBytes(0xB0, 0xBE, 0xC5);

    public MischeafType Type => MischeafType.Towels;

    private static readonly Vector3 Footprint = new(0.9f, 1f, 0.3f);

    public void Build(ModelKit kit)
    {
        kit.SolidBody(Footprint);
        kit.Part("left_post", Mesh.Cylinder(0.025f, 1f), Chrome, new Vector3(-0.42f, 0.5f, 0f));
        kit.Part("right_post", Mesh.Cylinder(0.025f, 1f), Chrome, new Vector3(0.42f, 0.5f, 0f));
        kit.Part("bar", Mesh.Cylinder(0.02f, 0.84f), Chrome, new Vector3(0f, 0.95f, 0f), new Vector3(0f, 0f, 90f));
        var towels = kit.Group("towels");
        var fallen = kit.Group("fallen_towels", hidden: true);
        for (var i = 0; i < 3; i++)
        {
            // Shades run 0.8, 1.0 and 1.2 of the object's colour; a fallen towel shares the shade
            // of its hanging twin.
            var color = ModelKit.Shade(kit.Color, 0.8f + 0.2f * i);
            var x = -0.26f + 0.26f * i;
            // Centred at 0.67 and 0.55 tall, a towel's top edge is at 0.945, inside the bar.
            kit.Part($"Towel {i + 1}", Mesh.RoundedBox(new Vector3(0.22f, 0.55f, 0.04f), 0.02f), color, new Vector3(x, 0.67f, 0f), parent: towels);
            // Heights 0.02, 0.06 and 0.10 stack the 0.04-thick towels without overlap.
            kit.Part($"Fallen Towel {i + 1}", Mesh.RoundedBox(new Vector3(0.3f, 0.04f, 0.4f), 0.02f), color, new Vector3(x * 1.2f, 0.02f + 0.04f * i, 0.35f), new Vector3(0f, 25f * i, 0f), fallen);
        }
    }
}
