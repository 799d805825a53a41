/*
 * Builds the flower pot from primitives stacked upwards from the model's origin, with the plant
 * and the spilled soil each gathered in a group of its own. Reactions can then switch the whole
 * plant or the whole spill by one name.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>A flower pot in the object's colour with a leafy plant and a yellow bloom; dug up, its soil lies spilled beside it.</summary>
public sealed class FlowerShape : IMischeafShape
{
    private static readonly Color Soil = Color.FromBytes(0x5D, 0x40, 0x37);
    private static readonly Color Leaf = Color.FromBytes(0x43, 0xA0, 0x47);
    private static readonly Color Bloom = Color.FromBytes(0xFF, 0xD5, 0x4F);

    public MischeafType Type => MischeafType.Flower;

    /// <summary>
    /// The solid box ends at 0.3, just above the earth, so the plant rising from the pot does not
    /// block anything.
    /// </summary>
    private static readonly Vector3 Footprint = new(0.35f, 0.3f, 0.35f);

    public void Build(ModelKit kit)
    {
        kit.SolidBody(Footprint);
        kit.Part("pot", Mesh.Cylinder(0.16f, 0.28f), kit.Color, new Vector3(0f, 0.14f, 0f));
        kit.Part("pot_rim", Mesh.Cylinder(0.18f, 0.05f), ModelKit.Shade(kit.Color, 0.8f), new Vector3(0f, 0.27f, 0f));
        kit.Part("earth", Mesh.Cylinder(0.15f, 0.01f), Soil, new Vector3(0f, 0.29f, 0f));
        // The group sits at the height of the earth and its children are placed from there: the
        // bloom's 0.42 ends up at 0.71 above the origin.
        var flower = kit.Group("flower", new Vector3(0f, 0.29f, 0f));
        kit.Part("Stem", Mesh.Cylinder(0.02f, 0.4f), Leaf, new Vector3(0f, 0.2f, 0f), parent: flower);
        kit.Part("Leaf 1", Mesh.Sphere(0.08f), Leaf, new Vector3(-0.08f, 0.15f, 0f), parent: flower);
        kit.Part("Leaf 2", Mesh.Sphere(0.07f), Leaf, new Vector3(0.07f, 0.24f, 0.02f), parent: flower);
        kit.Part("Bloom", Mesh.Sphere(0.09f), Bloom, new Vector3(0f, 0.42f, 0f), parent: flower);
        var soil = kit.Group("soil", hidden: true);
        kit.Part("Soil Heap", Mesh.Cone(0.2f, 0.1f), Soil, new Vector3(0.15f, 0.05f, 0.28f), parent: soil);
        kit.Part("Fallen Flower", Mesh.Sphere(0.08f), Bloom, new Vector3(-0.2f, 0.06f, 0.3f), parent: soil);
    }
}
