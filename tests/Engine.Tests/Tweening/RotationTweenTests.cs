/*
 * Checks rotation tweens by the direction the transform faces, since a quaternion and its negative
 * are the same rotation and Euler angles can be written in several ways. Most cases use linear
 * easing, so the angle at a given frame is a plain fraction of the turn. The halfway checks matter
 * most: different routes can share the same end.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Engine.Tests.Tweening;

public class RotationTweenTests
{
    private readonly TweenWorld m_world = new();
    private readonly Transform m_transform;

    public RotationTweenTests()
    {
        m_transform = m_world.Host.World.CreateObject("Turner").Transform;
    }

    /// <summary>
    /// Forward direction for a turn about Y: 0 degrees faces +Z and 90 degrees faces +X.
    /// </summary>
    private static Vector3 Yaw(float degrees) => new(MathF.Sin(degrees * Mathf.Deg2Rad), 0f, MathF.Cos(degrees * Mathf.Deg2Rad));

    private void AssertForward(float yawDegrees)
    {
        var forward = m_transform.Forward;
        var expected = Yaw(yawDegrees);
        Assert.True(Vector3.Distance(expected, forward) < 1e-3f, $"forward {forward}, expected yaw {yawDegrees} = {expected}");
    }

    /// <summary>
    /// Halfway tells the modes apart: the short way to 270 turns -90, so it passes -45, which is
    /// 315; the literal way passes 135.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 315f)]
    [InlineData(RotateMode.FastBeyond360, 135f)]
    public void Local_rotation_goes_the_shortest_way_or_literally(RotateMode mode, float yawHalfway)
    {
        m_transform.DOLocalRotate(new Vector3(0f, 270f, 0f), 1f, mode).SetEase(Ease.Linear);

        m_world.Host.Step(30);
        AssertForward(yawHalfway);
        m_world.Host.Step(30);

        AssertForward(270f);
    }

    [Fact]
    public void A_literal_full_turn_spins_and_a_fast_one_stays_put()
    {
        var spinner = m_world.Host.World.CreateObject("Spinner").Transform;
        spinner.DOLocalRotate(new Vector3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        m_transform.DOLocalRotate(new Vector3(0f, 360f, 0f), 1f).SetEase(Ease.Linear);

        m_world.Host.Step(15);
        // A quarter of the second gives 90 degrees. The fast tween sees 360 as the rotation it
        // already has.
        Assert.True(Vector3.Distance(Yaw(90f), spinner.Forward) < 1e-3f);
        AssertForward(0f);
        m_world.Host.Step(30);
        Assert.True(Vector3.Distance(Yaw(270f), spinner.Forward) < 1e-3f);
    }

    [Fact]
    public void A_relative_endless_spin_about_local_z_keeps_turning_the_same_way()
    {
        m_transform.DOLocalRotate(new Vector3(0f, 0f, -360f), 2f, RotateMode.FastBeyond360)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1);
        var angles = new List<float>();

        for (var i = 0; i < 5; i++)
        {
            m_world.Host.Step(30);
            angles.Add(m_transform.LocalEulerAngles.Z);
        }

        // Thirty frames are a quarter of the two-second turn, so each reading drops by 90 and goes
        // on past the loop's restart. The remainder turns a rounded 360 into 0.
        Assert.Equal(new[] { 270f, 180f, 90f, 0f, 270f }, angles.Select(a => MathF.Round(a) % 360f));
    }

    [Fact]
    public void World_rotation_to_a_quaternion_takes_the_shortest_way_under_a_rotated_parent()
    {
        var parent = m_world.Host.World.CreateObject("Parent").Transform;
        parent.LocalRotation = Rotation.Euler(0f, 90f, 0f);
        // The child keeps its local rotation, so it starts at world yaw 90, and halfway to -90 is
        // 0.
        m_transform.SetParent(parent, false);
        m_transform.DORotate(Rotation.Euler(0f, -90f, 0f), 1f).SetEase(Ease.Linear);

        m_world.Host.Step(30);
        AssertForward(0f);
        m_world.Host.Step(30);

        AssertForward(-90f);
    }

    [Fact]
    public void Look_at_aims_from_where_the_transform_is_when_the_tween_starts()
    {
        m_transform.DOLookAt(new Vector3(10f, 3f, 0f), 1f, null).SetDelay(0.5f).SetEase(Ease.Linear);
        m_world.Host.Step(10);
        // Moved during the 30-frame delay to a spot from which the point lies straight along +Z.
        // Aiming from the old position would turn it sideways and up.
        m_transform.Position = new Vector3(10f, 3f, -10f);

        m_world.Host.Step(50);
        AssertForward(0f);

        // The first tween is halfway through and would go on writing the rotation set below.
        m_transform.DOKill();
        m_transform.Position = Vector3.Zero;
        m_transform.LocalRotation = Quaternion.Identity;
        m_transform.DOLookAt(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        m_world.Host.Step(30);
        AssertForward(45f);
        m_world.Host.Step(30);
        AssertForward(90f);
    }
}
