/*
 * Keeps a table from shop item id to a builder method, and each builder assembles one toy from
 * simple meshes under the root it is given. Template looks an id up and wraps the matching builder
 * in a Template, so BabyWardrobe can pass the worn toy on to BabySkins.Template. Null or unknown
 * ids give null there, not an exception. Builders keep no state and place parts in the root's
 * local space, around the point by which the toy is held.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// The toys the shop sells, by the id of their shop item, each built of its own primitives. The baby carries the
/// worn one in its left hand (<see cref="BabySkinParts.ToyHandName"/>); the shop registers each as its model.
/// </summary>
public static class BabyToys
{
    public const string Rattle = "toy_rattle";

    /// <summary>
    /// Ids hands out these keys and Template reads the same table, so one new entry makes a toy
    /// both listed and buildable. Matching is ordinal: "Toy_Duck" would not find "toy_duck".
    /// </summary>
    private static readonly Dictionary<string, Action<Transform>> s_builders = new(StringComparer.Ordinal)
    {
        [Rattle] = BuildRattle,
        ["toy_teddy"] = BuildTeddy,
        ["toy_duck"] = BuildDuck,
        ["toy_ball"] = BuildBall,
        ["toy_rocket"] = BuildRocket,
        ["toy_car"] = BuildCar,
    };

    /// <summary>Every toy id, in shop order.</summary>
    public static IReadOnlyCollection<string> Ids => s_builders.Keys;

    /// <summary>The model of the toy <paramref name="id"/>, or null for an id no toy has.</summary>
    public static Template? Template(string? id) =>
        id != null && s_builders.TryGetValue(id, out var build) ? new Template(id, root => build(root.Transform)) : null;

    /// <summary>
    /// The handle spans -0.11 to 0.11 in height. The head starts at 0.07, so it swallows the
    /// handle's top, and the ring closes the lower end.
    /// </summary>
    private static void BuildRattle(Transform root)
    {
        BabySkins.Add(root, "Handle", Mesh.Cylinder(0.025f, 0.22f), BabySkins.Paint("RattleHandle", new Color(1f, 0.85f, 0.3f)), Vector3.Zero, Vector3.Zero);
        BabySkins.Add(root, "Head", Mesh.Sphere(0.08f), BabySkins.Paint("RattleHead", new Color(0.95f, 0.35f, 0.6f)), new Vector3(0f, 0.15f, 0f), Vector3.Zero);
        BabySkins.Add(root, "Ring", Mesh.Cylinder(0.05f, 0.02f), BabySkins.Paint("RattleRing", new Color(0.4f, 0.8f, 1f)), new Vector3(0f, -0.12f, 0f), Vector3.Zero);
    }

    private static void BuildTeddy(Transform root)
    {
        // One fur paint serves the body, head and ears, so a change of colour here reaches all
        // four.
        var fur = BabySkins.Paint("TeddyFur", new Color(0.65f, 0.42f, 0.22f));
        BabySkins.Add(root, "Body", Mesh.Sphere(0.09f), fur, Vector3.Zero, Vector3.Zero);
        BabySkins.Add(root, "Head", Mesh.Sphere(0.065f), fur, new Vector3(0f, 0.12f, 0f), Vector3.Zero);
        BabySkins.Add(root, "LeftEar", Mesh.Sphere(0.025f), fur, new Vector3(-0.05f, 0.18f, 0f), Vector3.Zero);
        BabySkins.Add(root, "RightEar", Mesh.Sphere(0.025f), fur, new Vector3(0.05f, 0.18f, 0f), Vector3.Zero);
        // Set forward on +Z, the muzzle stands about 0.016 out of the head sphere; nearer the
        // centre it would sink from view.
        BabySkins.Add(root, "Muzzle", Mesh.Sphere(0.025f), BabySkins.Paint("TeddyMuzzle", new Color(0.92f, 0.8f, 0.62f)), new Vector3(0f, 0.11f, 0.055f), Vector3.Zero);
    }

    private static void BuildDuck(Transform root)
    {
        var yellow = BabySkins.Paint("DuckYellow", new Color(1f, 0.88f, 0.1f));
        // A quarter turn about Z lays the upright capsule along X, so this toy is longest sideways
        // and its head sits toward +X.
        BabySkins.Add(root, "Body", Mesh.Capsule(0.07f, 0.2f), yellow, Vector3.Zero, new Vector3(0f, 0f, 90f));
        BabySkins.Add(root, "Head", Mesh.Sphere(0.055f), yellow, new Vector3(0.06f, 0.08f, 0f), Vector3.Zero);
        // Turned by -90 degrees, the cone points along +X, and its base is sunk 0.02 into the head
        // so no gap shows.
        BabySkins.Add(root, "Beak", Mesh.Cone(0.025f, 0.05f), BabySkins.Paint("DuckBeak", new Color(1f, 0.5f, 0.05f)), new Vector3(0.12f, 0.08f, 0f), new Vector3(0f, 0f, -90f));
    }

    private static void BuildBall(Transform root)
    {
        BabySkins.Add(root, "Ball", Mesh.Sphere(0.1f), BabySkins.Paint("BallRed", new Color(0.9f, 0.15f, 0.15f)), Vector3.Zero, Vector3.Zero);
        // The radius of 0.102 against the ball's 0.1 lifts the stripe just clear of the surface;
        // an equal radius would leave it hidden or flickering.
        BabySkins.Add(root, "Stripe", Mesh.Cylinder(0.102f, 0.04f), BabySkins.Paint("BallWhite", Color.White), Vector3.Zero, Vector3.Zero);
        BabySkins.Add(root, "Band", Mesh.Cylinder(0.102f, 0.03f), BabySkins.Paint("BallBlue", new Color(0.2f, 0.4f, 0.95f)), Vector3.Zero, new Vector3(90f, 0f, 0f));
    }

    private static void BuildRocket(Transform root)
    {
        BabySkins.Add(root, "Hull", Mesh.Cylinder(0.05f, 0.22f), BabySkins.Paint("RocketHull", new Color(0.9f, 0.9f, 0.95f)), Vector3.Zero, Vector3.Zero);
        // Half the hull (0.11) plus half the cone (0.045) gives 0.155, which seats the nose
        // exactly on the hull's top.
        BabySkins.Add(root, "Nose", Mesh.Cone(0.05f, 0.09f), BabySkins.Paint("RocketNose", new Color(0.9f, 0.2f, 0.2f)), new Vector3(0f, 0.155f, 0f), Vector3.Zero);
        var fin = BabySkins.Paint("RocketFin", new Color(0.2f, 0.5f, 0.95f));
        // The fin reaches from 0.03 to 0.09 off the axis, so 0.02 of it is buried in the hull of
        // radius 0.05.
        BabySkins.Add(root, "LeftFin", Mesh.Box(new Vector3(0.06f, 0.08f, 0.015f)), fin, new Vector3(-0.06f, -0.09f, 0f), Vector3.Zero);
        BabySkins.Add(root, "RightFin", Mesh.Box(new Vector3(0.06f, 0.08f, 0.015f)), fin, new Vector3(0.06f, -0.09f, 0f), Vector3.Zero);
    }

    private static void BuildCar(Transform root)
    {
        BabySkins.Add(root, "Body", Mesh.RoundedBox(new Vector3(0.22f, 0.07f, 0.12f), 0.03f), BabySkins.Paint("CarBody", new Color(0.15f, 0.7f, 0.3f)), Vector3.Zero, Vector3.Zero);
        BabySkins.Add(root, "Cabin", Mesh.RoundedBox(new Vector3(0.11f, 0.06f, 0.1f), 0.025f), BabySkins.Paint("CarCabin", new Color(0.7f, 0.9f, 1f)), new Vector3(-0.01f, 0.065f, 0f), Vector3.Zero);
        var tyre = BabySkins.Paint("CarTyre", new Color(0.1f, 0.1f, 0.1f));
        for (var i = 0; i < 4; i++)
        {
            // The index picks a corner: its half gives the X side and its parity the Z side.
            // Wheels 0 to 3 land at (-,-), (-,+), (+,-) and (+,+).
            var x = i < 2 ? -0.07f : 0.07f;
            var z = i % 2 == 0 ? -0.065f : 0.065f;
            BabySkins.Add(root, "Wheel" + i, Mesh.Cylinder(0.03f, 0.02f), tyre, new Vector3(x, -0.04f, z), new Vector3(90f, 0f, 0f));
        }
    }
}
