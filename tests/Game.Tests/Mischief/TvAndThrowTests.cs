/*
 * Checks two kinds of breakable object: a TV whose screen fades through a list of colours, and a
 * thrower that flings pieces while it is being broken. Screen and CreateThrower fill in the parts
 * these objects need inside the fixture's configure callback, and Piece builds the templates that
 * get thrown. The tests then walk the baby in or away and advance the host's simulated time, so
 * the expected times and colours are exact to within a step or a rounding tolerance.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Mischief;

public class TvAndThrowTests
{
    private static readonly Color[] Palette = [Color.Red, Color.Green, Color.Blue, Color.White];

    /// <summary>
    /// stepEnds holds the seconds at which fades end, counted from the start of a cycle. The first
    /// fade lasts 1 s and each later one as long as everything before it: 1, 1, 2 and 4 s end at 1,
    /// 2, 4 and 8.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1f, 2f, 4f })]
    [InlineData(4, new[] { 1f, 2f, 4f, 8f })]
    public void The_TV_fades_to_each_colour_in_steps_that_each_last_as_long_as_the_cycle_before_them(int count, float[] stepEnds)
    {
        var fixture = new MischiefFixture();
        var colors = Palette[..count];
        var tv = fixture.CreateObject<TVMischeafObject>(o => Screen(fixture, o, colors));
        fixture.Host.Step();
        var screen = tv.ScreenSprite.Material;
        Assert.Equal(colors[0], screen.Color);

        var elapsed = 0f;
        for (var loop = 0; loop < 2; loop++)
        {
            for (var i = 0; i < count; i++)
            {
                // RunFor takes a length, not a point in time, so the time already run is
                // subtracted: the third step runs 4 - 2 = 2 s.
                fixture.Host.RunFor(stepEnds[i] - elapsed);
                elapsed = stepEnds[i];
                // The modulo makes the last fade return to the first colour, so the second loop
                // starts from the same colour as the first.
                AssertColor(colors[(i + 1) % count], screen.Color);
            }

            // The second loop expects the same step lengths again, which shows that the durations
            // start over instead of doubling on.
            elapsed = 0f;
        }
    }

    [Fact]
    public void A_broken_TV_keeps_the_colour_it_had()
    {
        var fixture = new MischiefFixture();
        fixture.AddBabyLogic();
        var tv = fixture.CreateObject<TVMischeafObject>(o =>
        {
            Screen(fixture, o, Palette[..2]);
            o.InteractDuration = 1;
            // A first fade of 3 s is still under way when the 1 s break ends, so the colour is
            // caught between red and green. With a short fade it could happen to be back at a
            // palette colour.
            o.ChangeDuration = 3f;
        });
        fixture.Host.Step();

        fixture.Break(tv);
        var stopped = tv.ScreenSprite.Material.Color;
        fixture.Host.RunFor(2f);

        Assert.Equal(stopped, tv.ScreenSprite.Material.Color);
        // Guards against a false pass: a screen that never began to fade would also keep its
        // colour.
        Assert.NotEqual(Palette[0], stopped);
    }

    [Fact]
    public void A_full_break_throws_evenly_up_to_a_tenth_of_a_second_before_the_end()
    {
        var fixture = new MischiefFixture();
        fixture.AddBabyLogic();
        var thrower = CreateThrower(fixture);
        fixture.WalkIn();

        var throwTimes = new List<float>();
        while (thrower.State == MischeafState.Broking)
        {
            fixture.Host.Step();
            // The list grows by one piece per throw, so a count above the recorded times marks the
            // step in which a throw happened.
            if (thrower.ActiveThrowObjects.Count > throwTimes.Count)
            {
                // Progress runs from 0 to 1, so multiplying by the duration gives the seconds into
                // the break.
                throwTimes.Add(thrower.ReactiveBreakNormalProgress.CurrentValue * thrower.InteractDuration);
            }
        }

        // Four throws share the break's 4 s less the last 0.1 s: 3.9 / 4 = 0.975 s between them,
        // with the last one at 3.9 s.
        float[] expected = [0.975f, 1.95f, 2.925f, 3.9f];
        Assert.Equal(expected.Length, throwTimes.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            // A throw is noticed only at the end of the step it falls in, so it may appear up to
            // one step late. The small lower margin absorbs float rounding.
            Assert.InRange(throwTimes[i], expected[i] - 1e-4f, expected[i] + MischiefFixture.Step);
        }

        // The pieces of a finished break stay where they fell, the baby gone or not.
        var pieces = thrower.ActiveThrowObjects.ToList();
        Assert.Equal(expected.Length, pieces.Count);
        fixture.WalkAway();
        fixture.Host.RunFor(1f);
        Assert.Equal(pieces, thrower.ActiveThrowObjects);
        Assert.All(pieces, piece => Assert.True(piece.GameObject.ActiveInHierarchy && !piece.IsMarkedForDestroy));
    }

    [Fact]
    public void A_piece_is_thrown_from_the_parent_with_its_force_turned_about_the_vertical_and_its_torque()
    {
        var fixture = new MischiefFixture();
        fixture.AddBabyLogic();
        var thrower = CreateThrower(fixture, o =>
        {
            // Equal minimum and maximum values take the randomness out of the throw. A force along
            // +Z turned by exactly 90 degrees about the vertical points along +X.
            o.MinLocalForce = o.MaxLocalForce = new Vector3(0f, 0f, 300f);
            o.ThrowRotationRange = new Vector2(90f, 90f);
            o.Torque = new Vector3(0f, 5f, 0f);
        });
        fixture.WalkIn();
        // The first throw is due at 0.975 s, well inside the 2 s limit.
        fixture.Host.RunUntil(() => thrower.ActiveThrowObjects.Count == 1, 2f);
        var piece = thrower.ActiveThrowObjects[0];
        Assert.Equal(thrower.Parent, piece.Transform.Parent);
        Assert.Equal(thrower.Parent.Position, piece.Transform.Position);

        // The force shows up as velocity only once physics has stepped. The position is checked
        // before this step, while the piece is still at the parent.
        fixture.Host.Step();

        var velocity = piece.Rigidbody.Velocity;
        Assert.True(velocity.X > 1f, $"thrown along +X, was {velocity}");
        Assert.Equal(0f, velocity.Z, 3);
        Assert.True(piece.Rigidbody.AngularVelocity.Y > 0f);
    }

    [Fact]
    public void The_same_seed_throws_the_same_pieces_the_same_way()
    {
        // Builds a whole new fixture per call, so two calls share nothing but the seed. It returns
        // names as well as velocities, which covers the choice of template as well as the random
        // force and turn.
        static List<(string, Vector3)> Throws(int seed)
        {
            var fixture = new MischiefFixture(seed);
            fixture.AddBabyLogic();
            var thrower = CreateThrower(fixture, o =>
            {
                o.MinLocalForce = new Vector3(-50f, 100f, 100f);
                o.MaxLocalForce = new Vector3(50f, 200f, 300f);
                o.ThrowRotationRange = new Vector2(-45f, 45f);
            });
            fixture.WalkIn();
            fixture.Host.RunUntil(() => thrower.State == MischeafState.Broken, 5f);
            // Gives the piece thrown last a physics step, so that its velocity is set before it is
            // read.
            fixture.Host.Step();
            return thrower.ActiveThrowObjects.Select(p => (p.Name, p.Rigidbody.Velocity)).ToList();
        }

        var first = Throws(11);

        Assert.Equal(4, first.Count);
        Assert.Equal(first, Throws(11));
        // Without this, a thrower that ignored the seed altogether would pass.
        Assert.NotEqual(first, Throws(12));
    }

    [Fact]
    public void Pieces_of_an_abandoned_break_stop_shrink_away_and_are_destroyed()
    {
        var fixture = new MischiefFixture();
        fixture.AddBabyLogic();
        var thrower = CreateThrower(fixture);
        fixture.WalkIn();
        fixture.Host.RunFor(2f);
        // Copied because walking away empties the thrower's own list, and the pieces must still be
        // followed after that.
        var pieces = thrower.ActiveThrowObjects.ToList();
        // Throws are due at 0.975 s and 1.95 s, so two have happened after 2 s.
        Assert.Equal(2, pieces.Count);

        fixture.WalkAway();

        Assert.Empty(thrower.ActiveThrowObjects);
        Assert.All(pieces, piece => Assert.True(piece.Rigidbody.IsKinematic));
        fixture.Host.RunFor(0.4f);
        // Partway through the shrinking the scale lies strictly between 0 and 1; another 0.4 s
        // later the pieces are gone.
        Assert.All(pieces, piece => Assert.InRange(piece.Transform.LocalScale.X, 0.01f, 0.99f));
        fixture.Host.RunFor(0.4f);
        Assert.All(pieces, piece => Assert.True(piece.GameObject.IsDestroyed));
    }

    private static void Screen(MischiefFixture fixture, TVMischeafObject tv, Color[] colors)
    {
        tv.ScreenSprite = fixture.Child(tv.GameObject, "Screen").AddComponent<MeshRenderer>();
        tv.Colors = colors;
    }

    /// <summary>
    /// The configure callback runs last, so a test can override what is set here. The parent sits 3
    /// units above the object, which sets its position apart from the object's own.
    /// </summary>
    private static ThrowMischeafObject CreateThrower(MischiefFixture fixture, Action<ThrowMischeafObject>? configure = null) =>
        fixture.CreateObject<ThrowMischeafObject>(o =>
        {
            var parent = fixture.Child(o.GameObject, "Spout");
            parent.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
            o.Parent = parent.Transform;
            o.ThrowObjectPrefabs = [Piece("Spoon"), Piece("Cup")];
            configure?.Invoke(o);
        });

    private static Template Piece(string name) => new(name, root =>
    {
        var piece = root.AddComponent<ThrowByMischeaf>();
        piece.Rigidbody = root.AddComponent<Rigidbody>();
        root.AddComponent<SphereCollider>().Radius = 0.1f;
        // Far from the parent, so a piece found at the parent's position must have been moved
        // there by the throw and not left at the template's place.
        root.Transform.Position = new Vector3(50f, 50f, 50f);
    });

    /// <summary>
    /// Compares to three decimals because the fades add up many float steps. Alpha is not compared.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
    }
}
