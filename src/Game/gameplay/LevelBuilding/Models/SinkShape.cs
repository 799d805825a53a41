using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>
/// A kitchen sink: a basin with a bent tap at the back, in a cabinet of its own on the floor or sunk into
/// the counter it stands on; broken, a puddle spreads on the floor in front.
/// </summary>
public sealed class SinkShape : IMischeafShape
{
    private const float CabinetHeight = 0.8f;

    private static readonly Vector3 Cabinet = new(0.8f, CabinetHeight, 0.5f);
    private static readonly Color Steel = Color.FromBytes(0xB0, 0xBE, 0xC5);
    private static readonly Color Water = Color.FromBytes(0x64, 0xB5, 0xF6);

    public MischeafType Type => MischeafType.Sink;

    public void Build(ModelKit kit)
    {
        var top = 0f;
        if (kit.StandHeight == 0f)
        {
            kit.SolidBody(Cabinet);
            kit.Part("cabinet", Mesh.RoundedBox(Cabinet, 0.05f), kit.Color, new Vector3(0f, CabinetHeight * 0.5f, 0f));
            kit.Part("cabinet_doors", Mesh.RoundedBox(new Vector3(0.7f, 0.6f, 0.03f), 0.015f), ModelKit.Shade(kit.Color, 0.85f), new Vector3(0f, 0.38f, 0.26f));
            kit.Part("Door Line", Mesh.Box(new Vector3(0.012f, 0.58f, 0.01f)), ModelKit.Shade(kit.Color, 0.7f), new Vector3(0f, 0.38f, 0.276f));
            kit.Part("Knob 1", Mesh.Sphere(0.022f), Steel, new Vector3(-0.06f, 0.5f, 0.285f));
            kit.Part("Knob 2", Mesh.Sphere(0.022f), Steel, new Vector3(0.06f, 0.5f, 0.285f));
            top = CabinetHeight;
        }

        kit.Part("rim", Mesh.RoundedBox(new Vector3(0.65f, 0.03f, 0.42f), 0.015f), kit.Color, new Vector3(0f, top + 0.01f, 0.03f));
        kit.Part("basin", Mesh.Box(new Vector3(0.55f, 0.01f, 0.32f)), Steel, new Vector3(0f, top + 0.025f, 0.03f));
        kit.Part("tap", Mesh.Cylinder(0.025f, 0.3f), Steel, new Vector3(0f, top + 0.15f, -0.18f));
        kit.Part("spout", Mesh.RoundedBox(new Vector3(0.04f, 0.04f, 0.18f), 0.02f), Steel, new Vector3(0f, top + 0.29f, -0.1f));
        kit.Part("puddle", Mesh.Cylinder(0.45f, 0.01f), Water.WithAlpha(0.8f), new Vector3(0f, kit.FloorY + 0.005f, 0.75f), hidden: true);
    }
}
