/*
 * Builds a toilet from primitives through the ModelKit, standing on the model's origin with the
 * tank towards -Z. Build adds the solid box and the intact parts, then a hidden group whose two
 * paper pieces appear together when it is activated.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>A toilet: a round bowl on its foot, its lid raised, a tank at the back with a flush button and a roll beside it, and paper unrolled across the floor.</summary>
public sealed class RestroomShape : IMischeafShape
{
    private static readonly Color Seat = Color.FromBytes(0xCF, 0xD8, 0xDC);

    public MischeafType Type => MischeafType.Restroom;

    private static readonly Vector3 Footprint = new(0.45f, 0.8f, 0.6f);

    public void Build(ModelKit kit)
    {
        kit.SolidBody(Footprint);
        kit.Part("foot", Mesh.Cylinder(0.16f, 0.35f), kit.Color, new Vector3(0f, 0.175f, 0.05f));
        // Heights stack without gaps, so a change to one part moves those above: foot to 0.35,
        // bowl to 0.43, seat to 0.45.
        kit.Part("bowl", Mesh.Cylinder(0.22f, 0.08f), kit.Color, new Vector3(0f, 0.39f, 0.06f));
        kit.Part("seat", Mesh.Cylinder(0.2f, 0.02f), Seat, new Vector3(0f, 0.44f, 0.06f));
        kit.Part("tank", Mesh.RoundedBox(new Vector3(0.42f, 0.4f, 0.18f), 0.05f), kit.Color, new Vector3(0f, 0.6f, -0.2f));
        kit.Part("Tank Lid", Mesh.RoundedBox(new Vector3(0.45f, 0.04f, 0.21f), 0.02f), ModelKit.Shade(kit.Color, 0.95f), new Vector3(0f, 0.81f, -0.2f));
        kit.Part("Flush Button", Mesh.Cylinder(0.035f, 0.02f), Seat, new Vector3(0f, 0.835f, -0.2f));
        kit.Part("Lid", Mesh.Cylinder(0.19f, 0.02f), kit.Color, new Vector3(0f, 0.58f, -0.09f), new Vector3(-80f, 0f, 0f));
        // Turned so its axis lies along x, the roll spans x 0.25 to 0.35, outside the solid box's
        // half width of 0.225.
        kit.Part("roll", Mesh.Cylinder(0.06f, 0.1f), Color.White, new Vector3(0.3f, 0.5f, -0.15f), new Vector3(0f, 0f, 90f));
        var paper = kit.Group("paper", hidden: true);
        kit.Part("Paper Strip", Mesh.Box(new Vector3(0.1f, 0.01f, 0.9f)), Color.White, new Vector3(0.3f, 0.005f, 0.35f), new Vector3(0f, 15f, 0f), paper);
        // Covers the strip's far end, which lies at z 0.35 + 0.45 * cos 15° = 0.785.
        kit.Part("Paper Heap", Mesh.Sphere(0.08f), Color.White, new Vector3(0.38f, 0.05f, 0.78f), parent: paper);
    }
}
