/*
 * Checks the overlap test between boxes, spheres and capsules by counting trigger pairs after a
 * single step. Each named case places two shapes and uses the value as a distance or a radius,
 * with one value just inside the contact limit and one just outside. Exactly one enabled collider
 * is a trigger, so the count can only be 1 or 0.
 */
using System.Numerics;
using TinyHavoc.Engine.Physics;

namespace TinyHavoc.Engine.Tests.Physics;

/// <summary>Pairs whose bounds overlap but whose shapes may not: only the exact test tells them apart.</summary>
public sealed class ShapeOverlapTests
{
    [Theory]
    [InlineData("turned box beside a box", 1.1f, true)]
    [InlineData("turned box beside a box", 1.25f, false)]
    [InlineData("sphere at a box corner", 0.45f, true)]
    [InlineData("sphere at a box corner", 0.35f, false)]
    [InlineData("lying capsule over a box", 0.7f, true)]
    [InlineData("lying capsule over a box", 0.8f, false)]
    [InlineData("crossed capsules", 0.45f, true)]
    [InlineData("crossed capsules", 0.55f, false)]
    [InlineData("sphere above a standing capsule", 1.2f, true)]
    [InlineData("sphere above a standing capsule", 1.4f, false)]
    public void Trigger_pairs_follow_the_exact_shapes(string pair, float value, bool overlaps)
    {
        var fixture = new PhysicsFixture();
        var zone = fixture.Box("Zone", Vector3.Zero, Vector3.One, trigger: true);
        switch (pair)
        {
            case "turned box beside a box":
                // Reach along X: 0.5 + 0.707.
                var turned = fixture.Box("Other", new Vector3(value, 0f, 0f), Vector3.One);
                turned.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
                break;
            case "sphere at a box corner":
                // The corner (0.5, 0.5) is 0.424 from the centre.
                fixture.Sphere("Other", new Vector3(0.8f, 0.8f, 0f), value);
                break;
            // Contact is lost at 0.5 + 0.25 = 0.75, the box's half height plus the capsule's
            // radius, between the tested 0.7 and 0.8.
            case "lying capsule over a box":
                Capsule(fixture, new Vector3(0f, value, 0f), 0.25f, 4f, 0);
                break;
            case "crossed capsules":
                // The zone sits at the same place as the capsule and would add pairs of its own,
                // so it is switched off and the first capsule becomes the trigger.
                zone.Enabled = false;
                Capsule(fixture, Vector3.Zero, 0.25f, 4f, 0).IsTrigger = true;
                // Axes along X and Z cross at right angles, so the limit is the sum of the radii,
                // 0.5.
                Capsule(fixture, new Vector3(0f, value, 0f), 0.25f, 4f, 2);
                break;
            case "sphere above a standing capsule":
                zone.Enabled = false;
                Capsule(fixture, Vector3.Zero, 0.5f, 2f, 1).IsTrigger = true;
                // The capsule's top is at half its height, 1, so the sphere of radius 0.3 touches
                // up to 1.3.
                fixture.Sphere("Other", new Vector3(0f, value, 0f), 0.3f);
                break;
        }

        fixture.Host.Step();

        Assert.Equal(overlaps ? 1 : 0, fixture.Physics.TriggerPairCount);
    }

    /// <summary>
    /// Direction picks the long axis: 0 is X, 1 is Y and 2 is Z. Height includes the round caps.
    /// The capsule starts solid, and callers that need a trigger set that on the result.
    /// </summary>
    private static CapsuleCollider Capsule(PhysicsFixture fixture, Vector3 position, float radius, float height, int direction)
    {
        var gameObject = fixture.World.CreateObject("Capsule");
        gameObject.Transform.Position = position;
        var capsule = gameObject.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
        return capsule;
    }
}
