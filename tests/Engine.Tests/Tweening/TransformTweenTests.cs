/*
 * Checks that position tweens on a parented transform end where they should. A theory row names a
 * move and the world position it must reach; the test builds parent and child in a TweenWorld,
 * starts that tween, steps the host and compares. Both the global and the local moves are judged
 * by world position.
 */
using System.Numerics;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Engine.Tests.Tweening;

public class TransformTweenTests
{
    private readonly TweenWorld m_world = new();

    public static TheoryData<string, Vector3> Moves => new()
    {
        { "x", new Vector3(5f, 2f, 3f) },
        { "y", new Vector3(1f, 5f, 3f) },
        { "z", new Vector3(1f, 2f, 5f) },
        { "world", new Vector3(5f, 5f, 5f) },
        { "local", new Vector3(7f, 7f, 7f) },
    };

    /// <summary>A child of a moved and scaled parent, so world and local placement differ.</summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_targets_its_transform_and_reaches_its_end_leaving_the_other_axes(string move, Vector3 expected)
    {
        var parent = m_world.Host.World.CreateObject("Parent").Transform;
        parent.LocalPosition = new Vector3(2f, 2f, 2f);
        parent.LocalScale = new Vector3(0.5f);
        var child = m_world.Host.World.CreateObject("Child").Transform;
        child.SetParent(parent);
        // World (1, 2, 3) is local (-2, 0, 2) under this parent, and the local move to 10 ends at
        // 2 + 10 × 0.5 = 7.
        child.Position = new Vector3(1f, 2f, 3f);
        Tween tween = move switch
        {
            "x" => child.DOMoveX(5f, 0.5f),
            "y" => child.DOMoveY(5f, 0.5f),
            "z" => child.DOMoveZ(5f, 0.5f),
            "world" => child.DOMove(new Vector3(5f), 0.5f),
            _ => child.DOLocalMove(new Vector3(10f), 0.5f),
        };
        Assert.True(m_world.Tweens.IsTweening(child));

        // 60 frames of 1/60 s make 1 s, twice the tween's length.
        m_world.Host.Step(60);

        Assert.False(tween.IsActive);
        Assert.True(Vector3.Distance(expected, child.Position) < 1e-4f, $"{move}: {child.Position}");
    }
}
