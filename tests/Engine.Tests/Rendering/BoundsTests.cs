/*
 * Checks the boxes that enclose renderers and meshes. Renderer boxes are taken in world space, so
 * the tests place objects under moved, scaled or turned transforms and compare centre and size;
 * the others cover joining two boxes and the default sizes of primitive meshes.
 */
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Engine.Tests.Rendering;

public class BoundsTests
{
    [Fact]
    public void A_renderers_bounds_follow_its_placement_rotation_and_scale()
    {
        var host = new HeadlessHost();
        var parent = host.World.CreateObject("Shelf").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var renderer = host.World.CreateObject("Book", parent).AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(new Vector3(1f, 2f, 4f));
        renderer.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        renderer.Transform.LocalRotation = Rotation.Euler(0f, 90f, 0f);

        var bounds = renderer.Bounds;

        // The local offset of 1 is doubled by the shelf's scale and added to its position, giving
        // y = 2.
        Assert.Equal(new Vector3(10f, 2f, 0f), bounds.Center);
        // The quarter turn about Y swaps X and Z, so 1 × 2 × 4 becomes 4 × 2 × 1, and the shelf's
        // scale makes it 8 × 4 × 2.
        Assert.Equal(8f, bounds.Size.X, 4);
        Assert.Equal(4f, bounds.Size.Y, 4);
        Assert.Equal(2f, bounds.Size.Z, 4);
    }

    [Fact]
    public void A_renderer_without_a_mesh_has_an_empty_box_and_boxes_grow_to_their_union()
    {
        var host = new HeadlessHost();
        var renderer = host.World.CreateObject("Empty").AddComponent<MeshRenderer>();
        renderer.Transform.Position = new Vector3(1f, 2f, 3f);
        // With no mesh the box has no size but still sits at the renderer's position, not at the
        // origin.
        Assert.Equal(new Bounds(new Vector3(1f, 2f, 3f), Vector3.Zero), renderer.Bounds);

        // Boxes are given as centre and size. The second spans x 2.5 to 3.5 and y -1.5 to 1.5, so
        // each outer face of the union comes from whichever box reaches further.
        var union = new Bounds(Vector3.Zero, Vector3.One).Encapsulate(new Bounds(new Vector3(3f, 0f, 0f), new Vector3(1f, 3f, 1f)));
        Assert.Equal(new Vector3(-0.5f, -1.5f, -0.5f), union.Min);
        Assert.Equal(new Vector3(3.5f, 1.5f, 0.5f), union.Max);
    }

    [Theory]
    [InlineData(MeshKind.Sphere, 1f, 1f, 1f)]
    [InlineData(MeshKind.Cylinder, 1f, 2f, 1f)]
    [InlineData(MeshKind.Capsule, 1f, 2f, 1f)]
    [InlineData(MeshKind.Plane, 10f, 0f, 10f)]
    [InlineData(MeshKind.Cone, 1f, 1f, 1f)]
    public void Primitives_have_their_usual_default_sizes(MeshKind kind, float x, float y, float z)
    {
        // Any kind not named here builds a cone, so a new row in the data needs its own arm.
        var mesh = kind switch
        {
            MeshKind.Sphere => Mesh.Sphere(),
            MeshKind.Cylinder => Mesh.Cylinder(),
            MeshKind.Capsule => Mesh.Capsule(),
            MeshKind.Plane => Mesh.Plane(),
            _ => Mesh.Cone(),
        };

        Assert.Equal(kind, mesh.Kind);
        Assert.Equal(new Vector3(x, y, z), mesh.Bounds.Size);
    }
}
