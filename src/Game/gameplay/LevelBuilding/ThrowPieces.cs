using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>Gives a throwing object the templates of its pieces, the point they fly from and its throw settings.</summary>
public static class ThrowPieces
{
    /// <summary>
    /// A crumb's weight: the thrower pushes a piece with its force for one physics step, so a light piece is
    /// what makes a push of a few newtons a visible throw.
    /// </summary>
    public const float PieceMass = 0.02f;

    /// <param name="origin">Where the pieces fly from, in the thrower's space: the top of its model.</param>
    public static void Wire(BuildContext context, ThrowMischeafObject thrower, ThrowSettings settings, Vector3 origin)
    {
        var point = context.Group(thrower.Transform, "Throw Point", origin);
        thrower.Parent = point.Transform;
        thrower.ThrowObjectPrefabs = settings.ThrowObjectPrefabs.Select((piece, i) => Template(context, thrower.GameObject.Name, i, piece, settings.DisableDuration)).ToList();
        thrower.ThrowCount = settings.ThrowCount;
        thrower.ThrowRotationRange = settings.ThrowRotationRange;
        thrower.MinLocalForce = settings.MinLocalForce;
        thrower.MaxLocalForce = settings.MaxLocalForce;
        thrower.Torque = settings.Torque;
    }

    private static Template Template(BuildContext context, string owner, int index, ThrowPieceDescription piece, float disableDuration)
    {
        var material = context.Materials.Of(piece.Color);
        return new Template($"{owner} piece {index + 1}", root =>
        {
            var renderer = root.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = material;
            if (piece.Shape == PrimitiveShape.Sphere)
            {
                renderer.Mesh = Mesh.Sphere(piece.Size * 0.5f);
                root.AddComponent<SphereCollider>().Radius = piece.Size * 0.5f;
            }
            else
            {
                renderer.Mesh = piece.Shape == PrimitiveShape.Cylinder ? Mesh.Cylinder(piece.Size * 0.5f, piece.Size) : Mesh.RoundedBox(new Vector3(piece.Size), piece.Size * 0.15f);
                root.AddComponent<BoxCollider>().Size = new Vector3(piece.Size);
            }

            var body = root.AddComponent<Rigidbody>();
            body.Mass = PieceMass;
            var thrown = root.AddComponent<ThrowByMischeaf>();
            thrown.Rigidbody = body;
            thrown.DisableDuration = disableDuration;
        });
    }
}
