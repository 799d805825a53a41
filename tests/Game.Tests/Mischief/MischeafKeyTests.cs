/*
 * Covers the life of a key: picked up, put down, thrown near a point and sent back to where it
 * started. The constructor builds a new fixture and key and runs one step before each test,
 * because xUnit creates an instance of the class per test. The throw tests run once without a
 * navigation mesh and once with a floor loaded, since the key lands differently in the two cases.
 */
using System.Numerics;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Mischief;

public class MischeafKeyTests
{
    private static readonly Vector3 Home = new(3f, 0f, -2f);
    private readonly MischiefFixture m_fixture = new();
    private readonly MischeafKey m_key;

    public MischeafKeyTests()
    {
        m_key = m_fixture.CreateKey(MischeafType.Sink, Home);
        m_fixture.Host.Step();
    }

    [Fact]
    public void Picking_up_stops_the_idle_key_and_putting_down_brings_it_back_with_its_mesh()
    {
        var keyParent = m_key.Mesh.Parent;
        // The fixture builds the sparkle with PlayOnAwake off, so emission here does not come from
        // the effect starting by itself.
        Assert.True(m_key.ParticleSystem.IsEmitting);

        m_key.ChangePickUpState(true);
        Assert.True(m_key.IsPickedUp);
        Assert.False(m_key.Collider.Enabled);
        Assert.False(m_key.Animation.Enabled);
        Assert.False(m_key.Outlinable.Enabled);
        Assert.False(m_key.ParticleSystem.IsEmitting);
        Assert.Equal([(MischeafKey.PickupSound, 1f, 0f)], m_fixture.Audio.Sounds);

        var hand = m_fixture.World.CreateObject("Hand");
        hand.Transform.Position = new Vector3(-4f, 1f, 0f);
        // Moving the mesh to a hand elsewhere gives the put-down something to undo: the old parent
        // and the zero local position must both come back.
        m_key.Mesh.SetParent(hand.Transform, false);
        m_key.ChangePickUpState(false);

        Assert.False(m_key.IsPickedUp);
        Assert.True(m_key.Collider.Enabled);
        Assert.True(m_key.Animation.Enabled);
        Assert.True(m_key.Outlinable.Enabled);
        Assert.True(m_key.ParticleSystem.IsEmitting);
        Assert.Same(keyParent, m_key.Mesh.Parent);
        Assert.Equal(Vector3.Zero, m_key.Mesh.LocalPosition);
    }

    [Fact]
    public void Without_a_navigation_mesh_a_thrown_key_lands_one_unit_from_the_point_in_a_random_direction()
    {
        var point = new Vector3(1f, 0f, 1f);
        var landings = new List<Vector3>();
        // Each of the eight throws is measured from the same point, so a key that drifted on from
        // its previous landing would fail. The fixture's generator is seeded, which keeps the
        // directions repeatable.
        for (var i = 0; i < 8; i++)
        {
            m_key.ThrowNearPosition(point);
            landings.Add(m_key.Transform.Position);
        }

        Assert.All(landings, landing =>
        {
            Assert.Equal(1f, Vector3.Distance(point, landing), 4);
            Assert.Equal(0f, landing.Y, 4);
        });
        Assert.True(landings.Distinct().Count() > 1);
    }

    [Fact]
    public void A_thrown_key_moves_onto_the_nearest_walkable_floor()
    {
        var floor = new NavMeshBuilder().AddSurface(new Vector2(4f, -5f), new Vector2(8f, 5f)).Build();
        NavMesh.Of(m_fixture.World).Load(floor);

        m_key.ThrowNearPosition(Vector3.Zero);

        var landing = m_key.Transform.Position;
        Assert.True(NavMesh.Of(m_fixture.World).SamplePosition(landing, 0.01f, NavMesh.AllAreas, out _), $"landed off the floor at {landing}");
        // A throw around the origin reaches X 1 at most, while the floor begins at X 4. The
        // nearest walkable place is therefore that edge, and 0.5 is the slack allowed beyond it.
        Assert.InRange(landing.X, 4f, 4.5f);
    }

    [Fact]
    public void A_key_goes_back_to_where_it_lay_at_start()
    {
        // The throw lands one unit from the origin, well away from Home, so the final check cannot
        // pass on a key that never moved.
        m_key.ThrowNearPosition(Vector3.Zero);

        m_key.SetStartPosition();

        Assert.Equal(Home, m_key.Transform.Position);
    }
}
