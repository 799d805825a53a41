using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>
/// A pie on a plate, meant for a table top: a golden crust with a lattice; eaten, crumbs are left on the
/// plate. It has no solid body: the table under it already blocks walking.
/// </summary>
public sealed class PieShape : IMischeafShape
{
    private static readonly Color Plate = Color.FromBytes(0xFA, 0xFA, 0xFA);

    public MischeafType Type => MischeafType.Pie;

    public void Build(ModelKit kit)
    {
        kit.Part("plate", Mesh.Cylinder(0.24f, 0.02f), Plate, new Vector3(0f, 0.01f, 0f));
        var crust = kit.Group("crust");
        kit.Part("Filling", Mesh.Cylinder(0.19f, 0.07f), kit.Color, new Vector3(0f, 0.055f, 0f), parent: crust);
        var lattice = ModelKit.Shade(kit.Color, 0.75f);
        kit.Part("Lattice 1", Mesh.Box(new Vector3(0.36f, 0.015f, 0.03f)), lattice, new Vector3(0f, 0.095f, 0f), new Vector3(0f, 45f, 0f), crust);
        kit.Part("Lattice 2", Mesh.Box(new Vector3(0.36f, 0.015f, 0.03f)), lattice, new Vector3(0f, 0.095f, 0f), new Vector3(0f, -45f, 0f), crust);
        var crumbs = kit.Group("crumbs", hidden: true);
        for (var i = 0; i < 4; i++)
        {
            var angle = i * 1.7f;
            kit.Part($"Crumb {i + 1}", Mesh.RoundedBox(new Vector3(0.05f), 0.015f), kit.Color, new Vector3(MathF.Sin(angle) * 0.12f, 0.045f, MathF.Cos(angle) * 0.12f), new Vector3(0f, 30f * i, 0f), crumbs);
        }
    }
}
