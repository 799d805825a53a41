/*
 * Layers thin boxes towards the viewer: the set's front face is at z = -0.02, the screen's at
 * -0.01, and the hidden crack floats just ahead of that. Moving one layer in depth means moving
 * those in front of it too, or they sink into it. The crack lines tilt about Z only, which keeps
 * them parallel to the screen.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>A television on a low stand: a thin dark set whose screen shows the first colour of its cycle, and a crack across it.</summary>
public sealed class TvShape : IMischeafShape
{
    private static readonly Color Stand = Color.FromBytes(0x5D, 0x40, 0x37);
    private static readonly Color Crack = Color.FromBytes(0xEC, 0xEF, 0xF1);

    public MischeafType Type => MischeafType.TV;

    private static readonly Vector3 Footprint = new(1f, 1.1f, 0.4f);

    public void Build(ModelKit kit)
    {
        kit.SolidBody(Footprint);
        kit.Part("stand", Mesh.Box(new Vector3(1f, 0.45f, 0.4f)), Stand, new Vector3(0f, 0.225f, 0f));
        kit.Part("set", Mesh.Box(new Vector3(0.95f, 0.58f, 0.06f)), kit.Color, new Vector3(0f, 0.76f, -0.05f));
        // Only a missing Tv falls back to the shaded body colour; a Tv that is present must hold
        // at least one colour, since the first is read directly.
        var screenColor = kit.Description.Tv?.Colors[0] ?? ModelKit.Shade(kit.Color, 0.5f);
        kit.Part("screen", Mesh.Box(new Vector3(0.85f, 0.48f, 0.01f)), screenColor, new Vector3(0f, 0.76f, -0.015f));
        var crack = kit.Group("crack", new Vector3(0f, 0.76f, -0.005f), hidden: true);
        kit.Part("Crack 1", Mesh.Box(new Vector3(0.5f, 0.015f, 0.005f)), Crack, new Vector3(-0.05f, 0.03f, 0f), new Vector3(0f, 0f, 30f), crack);
        kit.Part("Crack 2", Mesh.Box(new Vector3(0.35f, 0.015f, 0.005f)), Crack, new Vector3(0.1f, -0.06f, 0f), new Vector3(0f, 0f, -40f), crack);
    }
}
