/*
 * Builds a fridge from primitives through the ModelKit, with its front towards +Z. Build gives the
 * model its solid box first, then the closed look, then the hidden spill. Door fittings and spill
 * pieces are children of groups, so moving or showing one group takes its pieces along.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>A tall round-edged fridge: its door with a freezer line, two handles and a magnet hides shelves of food; raided, the door is open and milk spills on the floor.</summary>
public sealed class FridgeShape : IMischeafShape
{
    private static readonly Color Inside = Color.FromBytes(0xCF, 0xD8, 0xDC);
    private static readonly Color Handle = Color.FromBytes(0x78, 0x90, 0x9C);
    /// <summary>
    /// The first colour also paints the magnet, and the array's length sets how many food pieces
    /// are built.
    /// </summary>
    private static readonly Color[] Food = [Color.FromBytes(0xEF, 0x53, 0x50), Color.FromBytes(0x66, 0xBB, 0x6A), Color.FromBytes(0xFF, 0xCA, 0x28)];

    public MischeafType Type => MischeafType.Fridge;

    /// <summary>
    /// Depth spans z -0.325, the body's back, to 0.325, the front face of the closed door.
    /// </summary>
    private static readonly Vector3 Footprint = new(0.7f, 1.8f, 0.65f);

    public void Build(ModelKit kit)
    {
        kit.SolidBody(Footprint);
        kit.Part("body", Mesh.RoundedBox(new Vector3(0.7f, 1.8f, 0.6f), 0.07f), kit.Color, new Vector3(0f, 0.9f, -0.025f));
        kit.Part("inside", Mesh.Box(new Vector3(0.6f, 1.6f, 0.01f)), Inside, new Vector3(0f, 0.9f, 0.28f));
        // Steps 0.18 in x and 0.45 up: x -0.18, 0, 0.18 at heights 0.5, 0.95, 1.4. A fourth piece
        // would centre at x 0.36, past the body's half width of 0.35.
        for (var i = 0; i < Food.Length; i++)
        {
            kit.Part($"Food {i + 1}", Mesh.RoundedBox(new Vector3(0.14f, 0.16f, 0.06f), 0.025f), Food[i], new Vector3(-0.18f + 0.18f * i, 0.5f + 0.45f * i, 0.3f));
        }

        // Children are placed from the door's centre, so the freezer line at y 0.45 ends up at
        // height 0.9 + 0.45 = 1.35.
        var door = kit.Group("door", new Vector3(0f, 0.9f, 0.3f));
        kit.Part("Door Panel", Mesh.RoundedBox(new Vector3(0.7f, 1.8f, 0.05f), 0.025f), ModelKit.Shade(kit.Color, 1.1f), Vector3.Zero, parent: door);
        kit.Part("Door Handle", Mesh.RoundedBox(new Vector3(0.04f, 0.5f, 0.04f), 0.02f), Handle, new Vector3(0.28f, 0.1f, 0.045f), parent: door);
        kit.Part("Freezer Line", Mesh.Box(new Vector3(0.66f, 0.015f, 0.01f)), ModelKit.Shade(kit.Color, 0.8f), new Vector3(0f, 0.45f, 0.026f), parent: door);
        kit.Part("Freezer Handle", Mesh.RoundedBox(new Vector3(0.04f, 0.2f, 0.04f), 0.02f), Handle, new Vector3(0.28f, 0.65f, 0.045f), parent: door);
        kit.Part("Magnet", Mesh.Cylinder(0.035f, 0.015f), Food[0], new Vector3(-0.18f, 0.2f, 0.03f), new Vector3(90f, 0f, 0f), door);
        var spill = kit.Group("spill", hidden: true);
        kit.Part("Milk", Mesh.Cylinder(0.35f, 0.01f), Color.White.WithAlpha(0.9f), new Vector3(0.05f, 0.005f, 0.7f), parent: spill);
        kit.Part("Bottle", Mesh.Cylinder(0.05f, 0.22f), Color.White, new Vector3(-0.1f, 0.05f, 0.6f), new Vector3(0f, 30f, 90f), spill);
    }
}
