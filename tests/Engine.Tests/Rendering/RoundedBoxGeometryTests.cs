/*
 * Checks the triangles built for a box with rounded edges. Mesh.RoundedBox limits the radius, and
 * the geometry then comes through PrimitiveGeometryCache or straight from PrimitiveGeometry.
 * Positions and normals are parallel lists, read three entries to a triangle with no index list,
 * so neighbouring triangles are matched up by rounded corner position.
 */
using System.Numerics;
using TinyHavoc.Engine.Desktop;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Engine.Tests.Rendering;

public class RoundedBoxGeometryTests
{
    private const float Tolerance = 1e-4f;

    public static TheoryData<Vector3, float> Boxes => new()
    {
        { new Vector3(1f, 1f, 1f), 0.1f },
        // A radius of half the smallest side leaves that side no flat middle.
        { new Vector3(2f, 0.5f, 1f), 0.25f },
        // A thin door panel asked for a radius far larger than it is.
        { new Vector3(0.6f, 1.6f, 0.05f), 1f },
        // Small bevels turn in one facet; this one leaves the height no flat middle either.
        { new Vector3(0.2f, 0.06f, 0.3f), 0.03f },
        { new Vector3(0.7f, 0.9f, 0.5f), 0.05f },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_rounded_box_is_closed_wound_outward_and_fills_its_size(Vector3 size, float radius)
    {
        var mesh = Mesh.RoundedBox(size, radius);
        var geometry = new PrimitiveGeometryCache().Get(mesh);
        var positions = geometry.Positions;
        var normals = geometry.Normals;

        // Counts how often each directed edge is walked. Neighbours wound alike walk their shared
        // edge in opposite directions, so a hole leaves an edge without its reverse, and a flipped
        // triangle makes a count of 2.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < positions.Length; i += 3)
        {
            var a = positions[i];
            var b = positions[i + 1];
            var c = positions[i + 2];
            // Wound clockwise in the object's own space, which the renderer's mirrored z makes counter-clockwise.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), normals[i] + normals[i + 1] + normals[i + 2]) < 0f, $"Triangle {i / 3} faces inward.");
            for (var corner = 0; corner < 3; corner++)
            {
                var from = Weld(positions[i + corner]);
                var to = Weld(positions[i + (corner + 1) % 3]);
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
                min = Vector3.Min(min, positions[i + corner]);
                max = Vector3.Max(max, positions[i + corner]);
            }
        }

        // Closed and consistently wound: every edge is walked once each way.
        foreach (var ((from, to), count) in edges)
        {
            Assert.Equal(1, count);
            Assert.Equal(1, edges.GetValueOrDefault((to, from)));
        }

        // The box is centred on the origin and rounding must not shrink it: size (2, 0.5, 1) has
        // to span -1 to 1, -0.25 to 0.25 and -0.5 to 0.5.
        AssertClose(size * -0.5f, min);
        AssertClose(size * 0.5f, max);
    }

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Every_normal_is_unit_length_and_points_out_of_the_inner_box(Vector3 size, float radius)
    {
        var mesh = Mesh.RoundedBox(size, radius);
        var geometry = PrimitiveGeometry.RoundedBox(mesh.Size, mesh.CornerRadius);
        // Uses the limited radius, not the one asked for. The (0.6, 1.6, 0.05) panel asking 1
        // keeps 0.025, so its inner half size is (0.275, 0.775, 0), a flat sheet.
        var inner = size * 0.5f - new Vector3(mesh.CornerRadius);
        for (var i = 0; i < geometry.VertexCount; i++)
        {
            var normal = geometry.Normals[i];
            var position = geometry.Positions[i];
            Assert.Equal(1f, normal.Length(), 4);
            // The surface stands one radius out from the inner box along its normal.
            var foot = position - normal * mesh.CornerRadius;
            // Clamping leaves a point alone only when it already lies in the inner box, so
            // equality here shows the foot is inside on each axis.
            AssertClose(Vector3.Clamp(foot, -inner, inner), foot);
        }
    }

    [Theory]
    [InlineData(1f, 2f, 3f, 0.2f, 0.2f)]
    [InlineData(1f, 0.4f, 3f, 5f, 0.2f)]
    [InlineData(1f, 0.4f, 3f, -1f, 0f)]
    [InlineData(1f, 0f, 3f, 0.1f, 0f)]
    public void The_radius_is_kept_between_nothing_and_half_the_smallest_side(float x, float y, float z, float asked, float kept)
    {
        // Asking 5 with a smallest side of 0.4 keeps 0.2, asking -1 keeps 0, and a side of 0
        // forces 0 whatever is asked.
        var mesh = Mesh.RoundedBox(new Vector3(x, y, z), asked);

        Assert.Equal(MeshKind.RoundedBox, mesh.Kind);
        Assert.Equal(kept, mesh.CornerRadius, 5);
        Assert.Equal(new Vector3(x, y, z), mesh.Bounds.Size);
    }

    [Fact]
    public void Without_a_radius_it_is_the_plain_box_and_each_radius_is_cached_apart()
    {
        var cache = new PrimitiveGeometryCache();
        var size = new Vector3(1f, 0.5f, 2f);

        Assert.Equal(PrimitiveGeometry.Box(size).Positions.ToArray(), cache.Get(Mesh.RoundedBox(size, 0f)).Positions.ToArray());
        var round = cache.Get(Mesh.RoundedBox(size, 0.1f));
        // Two meshes made separately with equal size and radius must share one geometry, so the
        // cache goes by value.
        Assert.Same(round, cache.Get(Mesh.RoundedBox(size, 0.1f)));
        Assert.NotSame(round, cache.Get(Mesh.RoundedBox(size, 0.2f)));
        Assert.NotSame(round, cache.Get(Mesh.Box(size)));
    }

    /// <summary>
    /// Rounds to four decimals so that one corner reached from different triangles gives equal
    /// dictionary keys despite tiny float differences.
    /// </summary>
    private static Vector3 Weld(Vector3 point) => new(MathF.Round(point.X, 4), MathF.Round(point.Y, 4), MathF.Round(point.Z, 4));

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");
}
