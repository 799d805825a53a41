/*
 * Checks the arithmetic and the tree rules of Transform: how local and world placement turn into
 * each other, what reparenting keeps, which way LookAt and Euler angles turn, and how siblings are
 * ordered. Each test that needs objects builds them in a fresh headless world and never steps it,
 * so results must be right as soon as a property is set. Expected values are worked out by hand,
 * and vectors are compared through Near.
 */
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by distance with a small tolerance, because rotations leave rounding errors that an
    /// exact comparison would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildFollowsParentPlacement()
    {
        var world = new HeadlessHost().World;
        var parent = world.CreateObject("parent").Transform;
        var child = world.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 2);

        parent.Position = new Vector3(1, 0, 0);
        parent.WorldRotation = Rotation.Euler(0, 90, 0);
        // Scale applies first, then rotation, then position: the child's (0, 0, 2) becomes (0, 0,
        // 4), turns to (4, 0, 0) and ends at (5, 0, 0).
        parent.LocalScale = new Vector3(2, 2, 2);

        // Turning +90° about Y takes forward (+Z) to right (+X).
        Near(new Vector3(5, 0, 0), child.Position);
        Near(VectorMath.Right, child.Forward);
        Near(new Vector3(0, 0, -1), child.Right);
        Near(new Vector3(2, 2, 2), child.LossyScale);

        // Setting a world position runs the same steps backwards: less the parent's (1, 0, 0) it
        // is (0, 4, 0), the turn about Y leaves that alone, and halving gives (0, 2, 0).
        child.Position = new Vector3(1, 4, 0);
        Near(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void ReparentingKeepsWorldPlacementOnlyWhenAsked()
    {
        var world = new HeadlessHost().World;
        var parent = world.CreateObject("parent").Transform;
        parent.Position = new Vector3(0, 0, 10);
        parent.WorldRotation = Rotation.Euler(0, 180, 0);
        var item = world.CreateObject("item").Transform;
        item.Position = new Vector3(1, 0, 0);

        item.SetParent(parent, keepWorldPlacement: true);
        Near(new Vector3(1, 0, 0), item.Position);
        // Relative to the parent the item is at (1, 0, -10), and undoing the 180 degree turn flips
        // X and Z to give (-1, 0, 10).
        Near(new Vector3(-1, 0, 10), item.LocalPosition);

        var other = world.CreateObject("other").Transform;
        other.LocalPosition = new Vector3(1, 0, 0);
        other.SetParent(parent, keepWorldPlacement: false);
        Near(new Vector3(1, 0, 0), other.LocalPosition);
        // Here the local (1, 0, 0) is kept instead, so the parent's turn makes it (-1, 0, 0) and
        // its position adds 10 to Z.
        Near(new Vector3(-1, 0, 10), other.Position);
    }

    [Fact]
    public void ParentingIntoReservedRoomAllocatesNothing()
    {
        var world = new HeadlessHost().World;
        var shelf = world.CreateObject("shelf").Transform;
        var keys = new[] { world.CreateObject("key", shelf).Transform, world.CreateObject("key", shelf).Transform };
        var hands = new[] { world.CreateObject("hand").Transform, world.CreateObject("hand").Transform };
        // Room is reserved before measuring; a child list that had to grow inside the measured
        // call would count as an allocation.
        hands[0].EnsureChildCapacity(1);
        hands[1].EnsureChildCapacity(1);
        // The first move is a rehearsal, so that one-time costs of running this path for the first
        // time fall outside the measurement.
        keys[0].SetParent(hands[0], keepWorldPlacement: false);

        // The counter covers the current thread only, so tests running in parallel don't disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        keys[1].SetParent(hands[1], keepWorldPlacement: false);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(keys[1], hands[1].GetChild(0));
    }

    [Fact]
    public void LookAtPointsForwardAtTheTargetWithUpKept()
    {
        var world = new HeadlessHost().World;
        var eye = world.CreateObject("eye").Transform;
        eye.Position = new Vector3(0, 1, 0);
        eye.LookAt(new Vector3(3, 1, 3));

        Near(Vector3.Normalize(new Vector3(1, 0, 1)), eye.Forward);
        Near(VectorMath.Up, eye.Up);
        // The target lies at (3, 0, 3) from the eye, equally far right and ahead, which is a yaw
        // of 45 degrees.
        Assert.Equal(45f, eye.EulerAngles.Y, 3);
    }

    /// <summary>
    /// The inputs lie between 0 and 360 because ToEuler is expected to report angles that way: a
    /// pitch of -60 comes back as 300.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(300f, 45f, 350f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var back = Rotation.ToEuler(Rotation.Euler(x, y, z));
        Assert.True(Rotation.Angle(Rotation.Euler(x, y, z), Rotation.Euler(back)) < 0.01f);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void SiblingOrderCanBeChangedAndCyclesAreRefused()
    {
        var world = new HeadlessHost().World;
        var parent = world.CreateObject("parent").Transform;
        var a = world.CreateObject("a", parent).Transform;
        var b = world.CreateObject("b", parent).Transform;
        var c = world.CreateObject("c", parent).Transform;

        c.SetAsFirstSibling();
        a.SetSiblingIndex(1);
        // Moving c to the front turns a, b, c into c, a, b, where a is at index 1 as requested.
        Assert.Equal(new[] { "c", "a", "b" }, new[] { parent.GetChild(0).Name, parent.GetChild(1).Name, parent.GetChild(2).Name });
        Assert.Same(b, parent.Find("b"));

        // The parent would end up below its own child, so the call throws instead of closing a
        // loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(a));
    }
}
