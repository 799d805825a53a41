/*
 * Holds the drawn shape of each shipped level's furniture against the space its description
 * claims. The single theory takes built levels from the shared fixture, pairs built and described
 * pieces by index, and compares the renderers' bounds with a box worked out from size and yaw.
 */
using System.Numerics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Tests.LevelBuilding;

public class FurnitureLooksTests : IClassFixture<ShippedLevelBuilds>
{
    // Shelf boards stand out round their case, and water over the rim of its tub.
    private const float Tolerance = 0.02f;

    private readonly ShippedLevelBuilds m_builds;

    public FurnitureLooksTests(ShippedLevelBuilds builds)
    {
        m_builds = builds;
    }

    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void Every_piece_is_drawn_inside_its_box_from_the_floor_up_with_its_main_part_first(string id)
    {
        var level = m_builds[id];
        for (var i = 0; i < level.Furniture.Count; i++)
        {
            var piece = level.Description.Furniture[i];
            var renderers = level.Furniture[i].GetComponentsInChildren<MeshRenderer>();
            Assert.Equal("Mesh", renderers[0].GameObject.Name);

            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, piece.Yaw * MathF.PI / 180f);
            var half = piece.Size * 0.5f;
            // Half extents of the axis-aligned box round the turned footprint, got by adding the
            // turned half axes as absolute values. A 2 x 1 m piece at yaw 90 gives a reach of 0.5
            // in X and 1 in Z.
            var reach = Vector3.Abs(Vector3.Transform(Vector3.UnitX * half.X, turn)) + Vector3.Abs(Vector3.Transform(Vector3.UnitZ * half.Z, turn));
            var centre = level.Furniture[i].Transform.Position + Vector3.UnitY * half.Y;
            var box = new Bounds(centre, new Vector3(reach.X, half.Y, reach.Z) * 2f);
            var lowest = float.MaxValue;
            foreach (var renderer in renderers)
            {
                var bounds = renderer.Bounds;
                lowest = MathF.Min(lowest, bounds.Min.Y);
                var beyond = Vector3.Max(bounds.Max - box.Max, box.Min - bounds.Min);
                Assert.True(MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)) < Tolerance, $"{id} {piece.Id}: {renderer.GameObject.Name} {bounds.Min}..{bounds.Max} leaves {box.Min}..{box.Max}");
            }

            // The check in the loop would pass a piece that floats inside its box, so the lowest
            // point must also meet the box's underside.
            Assert.Equal(box.Min.Y, lowest, 3);
        }
    }
}
