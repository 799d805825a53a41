/*
 * Checks the flat view cone used for sight: whether it contains a point, and whether its ground
 * bounds enclose what it contains. Yaw 0 looks along +Z and yaw 90 along +X, so sine gives X and
 * cosine gives Z.
 */
using System.Numerics;
using TinyHavoc.Game.Adults;

namespace TinyHavoc.Game.Tests.Adults;

public sealed class ViewConeTests
{
    private static readonly ViewCone s_defaultCone = new(30.3f, 4.74f);

    /// <summary>
    /// Rows come in pairs on either side of a limit: 4.74 is in and 4.75 is out, 30.3 degrees is in
    /// and 30.4 is out. The last row shows that being close does not help a target behind.
    /// </summary>
    [Theory]
    [InlineData(0f, 4.74f, true)]
    [InlineData(0f, 4.75f, false)]
    [InlineData(30.3f, 4f, true)]
    [InlineData(-30.3f, 4f, true)]
    [InlineData(30.4f, 4f, false)]
    [InlineData(-30.4f, 4f, false)]
    [InlineData(180f, 1f, false)]
    public void The_default_cone_keeps_its_range_and_half_angle_inclusive(float yawDegrees, float distance, bool inside)
    {
        var yaw = yawDegrees * MathF.PI / 180f;
        var target = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * distance;

        Assert.Equal(inside, s_defaultCone.Contains(Vector3.Zero, Vector3.UnitZ, target));
    }

    [Fact]
    public void Height_changes_neither_the_angle_nor_the_distance()
    {
        // The eye looks downwards, and the first target is 13 units below it at a ground distance
        // of exactly 4.74. Only the ground plan may count, or it would be out of range.
        var tilted = Vector3.Normalize(new Vector3(0f, -0.8f, 1f));

        Assert.True(s_defaultCone.Contains(new Vector3(0f, 3f, 0f), tilted, new Vector3(0f, -10f, 4.74f)));
        Assert.False(s_defaultCone.Contains(new Vector3(0f, 3f, 0f), tilted, new Vector3(0f, 3f, 4.75f)));
    }

    [Fact]
    public void A_target_standing_on_the_eye_is_inside()
    {
        // The ground distance is zero, so there is no direction to measure an angle from; such a
        // target counts as inside.
        Assert.True(s_defaultCone.Contains(new Vector3(1f, 0f, 1f), Vector3.UnitZ, new Vector3(1f, 2f, 1f)));
    }

    [Theory]
    [InlineData(0f, 30.3f)]
    [InlineData(45f, 30.3f)]
    [InlineData(90f, 10f)]
    [InlineData(-170f, 60f)]
    [InlineData(120f, 88.9f)]
    [InlineData(30f, 135f)]
    public void The_ground_bounds_hold_every_point_the_cone_contains(float yawDegrees, float halfAngle)
    {
        var cone = new ViewCone(halfAngle, 5f);
        var origin = new Vector3(2f, 1f, -3f);
        var yaw = yawDegrees * MathF.PI / 180f;
        // Neither level nor of unit length, so both methods must cope with such a forward vector.
        var forward = new Vector3(MathF.Sin(yaw), -0.3f, MathF.Cos(yaw));
        cone.GroundBounds(origin, forward, out var min, out var max);

        var inside = 0;
        for (var angle = -180f; angle <= 180f; angle += 0.5f)
        {
            var direction = yaw + angle * MathF.PI / 180f;
            // Covers the near part, just inside the range, and the limit itself, where rounding
            // may decide.
            foreach (var distance in new[] { 1f, 4.99f, 5f })
            {
                var target = origin + new Vector3(MathF.Sin(direction), 0f, MathF.Cos(direction)) * distance;
                if (cone.Contains(origin, forward, target))
                {
                    inside++;
                    Assert.InRange(target.X, min.X, max.X);
                    // The bounds are two-dimensional, so their Y holds the world's Z.
                    Assert.InRange(target.Z, min.Y, max.Y);
                }
            }
        }

        // Guards against an empty pass: without a contained point no bound would have been
        // checked.
        Assert.True(inside > 0);
    }
}
