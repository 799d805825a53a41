/*
 * Stacks the model from the floor up: cupboard, set, then the thin layers on the set's front.
 * Those layers depend on small z steps, so moving the set means moving the light, screen and crack
 * with it. The crack is a separate group that starts hidden, ready for a reaction to show it by
 * name.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>A television on a low cupboard with two doors: a thin dark set with a power light, whose screen shows the first colour of its cycle, and a crack across it.</summary>
public sealed class TvShape : IMischeafShape
{
    private static readonly Color Stand = Color.FromBytes(0x5D, 0x40, 0x37);
    private static readonly Color Crack = Color.FromBytes(0xEC, 0xEF, 0xF1);
    private static readonly Color Knob = Color.FromBytes(0xD7, 0xCC, 0xC8);
    private static readonly Color PowerLight = Color.FromBytes(0xFF, 0x52, 0x52);

    public MischeafType Type => MischeafType.TV;

    private static readonly Vector3 Footprint = new(1f, 1.1f, 0.4f);

    public void Build(ModelKit kit)
    {
        kit.SolidBody(Footprint);
        kit.Part("stand", Mesh.RoundedBox(new Vector3(1f, 0.45f, 0.4f), 0.05f), Stand, new Vector3(0f, 0.225f, 0f));
        for (var i = 0; i < 2; i++)
        {
            var x = i == 0 ? -0.24f : 0.24f;
            kit.Part($"Stand Door {i + 1}", Mesh.RoundedBox(new Vector3(0.44f, 0.32f, 0.03f), 0.015f), ModelKit.Shade(Stand, 1.2f), new Vector3(x, 0.225f, 0.2f));
            // A fifth of the door's offset, ±0.048, puts each knob near the edge where the doors
            // meet.
            kit.Part($"Stand Knob {i + 1}", Mesh.Sphere(0.025f), Knob, new Vector3(x * 0.2f, 0.225f, 0.225f));
        }

        // Its lower edge is at 0.47, just above the cupboard's top at 0.45, and its front face is
        // at z -0.02.
        kit.Part("set", Mesh.RoundedBox(new Vector3(0.95f, 0.58f, 0.06f), 0.03f), kit.Color, new Vector3(0f, 0.76f, -0.05f));
        kit.Part("Power Light", Mesh.Sphere(0.012f), PowerLight, new Vector3(0.42f, 0.5f, -0.018f));
        // Only a missing Tv description falls back to the darkened object colour; a description
        // that is present must hold at least one colour, or the index throws.
        var screenColor = kit.Description.Tv?.Colors[0] ?? ModelKit.Shade(kit.Color, 0.5f);
        kit.Part("screen", Mesh.Box(new Vector3(0.85f, 0.48f, 0.01f)), screenColor, new Vector3(0f, 0.76f, -0.015f));
        // The screen's front is at z -0.01 and the crack's back at -0.0075; this small gap keeps
        // the crack visible and stops the surfaces from flickering.
        var crack = kit.Group("crack", new Vector3(0f, 0.76f, -0.005f), hidden: true);
        kit.Part("Crack 1", Mesh.Box(new Vector3(0.5f, 0.015f, 0.005f)), Crack, new Vector3(-0.05f, 0.03f, 0f), new Vector3(0f, 0f, 30f), crack);
        kit.Part("Crack 2", Mesh.Box(new Vector3(0.35f, 0.015f, 0.005f)), Crack, new Vector3(0.1f, -0.06f, 0f), new Vector3(0f, 0f, -40f), crack);
    }
}
