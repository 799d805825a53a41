/*
 * Layers the controls and door outwards from the body's front face at z 0.3, each overlapping the
 * one behind so no gap shows. Foam is a group of its own that starts hidden until something
 * switches it on by name.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>A washing machine: a white round-edged cube with a round glass door on its front, a control strip with a knob, a soap drawer and a light, and foam that spills out.</summary>
public sealed class WasherShape : IMischeafShape
{
    private static readonly Color Glass = Color.FromBytes(0xB3, 0xE5, 0xFC);
    private static readonly Color Metal = Color.FromBytes(0x90, 0xA4, 0xAE);

    public MischeafType Type => MischeafType.Washer;

    /// <summary>
    /// Serves as both the solid body's size and the visible cube's, so changing it also means
    /// moving the front parts, whose positions are fixed numbers.
    /// </summary>
    private static readonly Vector3 Footprint = new(0.6f, 0.85f, 0.6f);

    public void Build(ModelKit kit)
    {
        kit.SolidBody(Footprint);
        kit.Part("body", Mesh.RoundedBox(Footprint, 0.06f), kit.Color, new Vector3(0f, 0.425f, 0f));
        kit.Part("panel", Mesh.RoundedBox(new Vector3(0.56f, 0.1f, 0.04f), 0.02f), ModelKit.Shade(kit.Color, 0.8f), new Vector3(0f, 0.78f, 0.31f));
        kit.Part("Drawer", Mesh.RoundedBox(new Vector3(0.16f, 0.06f, 0.03f), 0.012f), ModelKit.Shade(kit.Color, 1.05f), new Vector3(-0.17f, 0.78f, 0.335f));
        kit.Part("Light", Mesh.Sphere(0.012f), Glass, new Vector3(0.08f, 0.78f, 0.335f));
        // Turned 90 degrees about X so the cylinder's round end faces forward; the rim and door do
        // the same.
        kit.Part("knob", Mesh.Cylinder(0.035f, 0.03f), Metal, new Vector3(0.2f, 0.78f, 0.34f), new Vector3(90f, 0f, 0f));
        kit.Part("rim", Mesh.Cylinder(0.22f, 0.03f), Metal, new Vector3(0f, 0.4f, 0.31f), new Vector3(90f, 0f, 0f));
        // Reaches z 0.345 against the rim's 0.325, and its smaller radius leaves a 0.05 ring of
        // metal visible around the glass.
        kit.Part("door", Mesh.Cylinder(0.17f, 0.03f), Glass, new Vector3(0f, 0.4f, 0.33f), new Vector3(90f, 0f, 0f));
        var foam = kit.Group("foam", new Vector3(0f, 0f, 0.45f), hidden: true);
        // The centre is lower than the radius, so the sphere sinks into the floor and shows as a
        // mound 0.24 high; the other two work the same way.
        kit.Part("Foam 1", Mesh.Sphere(0.16f), Color.White, new Vector3(-0.12f, 0.08f, 0f), parent: foam);
        kit.Part("Foam 2", Mesh.Sphere(0.12f), Color.White, new Vector3(0.14f, 0.06f, 0.08f), parent: foam);
        kit.Part("Foam 3", Mesh.Sphere(0.1f), Color.White, new Vector3(0.02f, 0.05f, 0.22f), parent: foam);
    }
}
