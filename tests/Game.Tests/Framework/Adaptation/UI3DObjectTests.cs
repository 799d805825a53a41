/*
 * Checks how a holder fits a 3D model into its border box: scaled uniformly, centred by its drawn
 * bounds, and replacing whatever it held before. Setup takes a template or a source object, while
 * SetupInstance places the given object itself, with an optional view that adjusts scale and
 * rotation. Destroyed models are gone only after the host has stepped, so the tests step before
 * they read the holder's children.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Framework.Adaptation;

namespace TinyHavoc.Game.Tests.Framework.Adaptation;

/// <summary>
/// A holder at (3, 1, 0) whose border box, a 1 m cube, sits 0.5 m above it; models are boxes drawn off their
/// own origin, so that centring has to move them.
/// </summary>
public sealed class UI3DObjectTests
{
    /// <summary>
    /// A model placed by its origin alone would miss the centre of the box by this offset times its
    /// scale, which is far more than the tolerance of 1e-4.
    /// </summary>
    private static readonly Vector3 MeshOffset = new(0.4f, -0.3f, 0.2f);

    private readonly MemoryLogSink m_log = new();
    private readonly HeadlessHost m_host;
    private readonly UI3DObject m_holder;

    public UI3DObjectTests()
    {
        // The log is kept in memory so that a test can look for the error the holder writes.
        m_host = new HeadlessHost(log: new Logger(m_log));
        var holder = m_host.World.CreateObject("Holder");
        holder.Transform.LocalPosition = new Vector3(3f, 1f, 0f);
        m_holder = holder.AddComponent<UI3DObject>();
        m_holder.BorderBounds = new Bounds(new Vector3(0f, 0.5f, 0f), Vector3.One);
    }

    /// <summary>
    /// The scale is the smallest ratio of box to model over the three axes. For 2 × 2 × 0.5 the
    /// ratios are 0.5, 0.5 and 2, giving 0.5; for 0.25 × 0.5 × 0.2 they are 4, 2 and 5, giving 2.
    /// </summary>
    [Theory]
    // Twice as wide and as tall as the box: halved.
    [InlineData(2f, 2f, 0.5f, 1f, 0.5f)]
    // Smaller on every axis: enlarged until its height touches the box.
    [InlineData(0.25f, 0.5f, 0.2f, 1f, 2f)]
    // Under a holder scaled twice, the same model fills the same share of the box.
    [InlineData(2f, 2f, 0.5f, 2f, 0.5f)]
    public void A_model_is_scaled_uniformly_to_touch_the_box_and_centred_in_it(float x, float y, float z, float holderScale, float scale)
    {
        m_holder.Transform.LocalScale = new Vector3(holderScale);
        var size = new Vector3(x, y, z);

        var model = m_holder.Setup(Model("Baby", size))!;

        Assert.Equal(new Vector3(scale), model.LocalScale);
        var placed = ObjectTools.GetObjectBounds(model.GameObject);
        // The box scales with its holder: at scale 2 its centre lies 0.5 × 2 above the holder, at
        // a height of 2.
        var border = new Vector3(3f, 1f + 0.5f * holderScale, 0f);
        Assert.True(Vector3.Distance(border, placed.Center) < 1e-4f, $"centred at {placed.Center}");
        Assert.True(Vector3.Distance(size * scale * holderScale, placed.Size) < 1e-4f, $"sized {placed.Size}");
    }

    [Fact]
    public void A_new_model_replaces_the_last_and_a_copy_leaves_its_source_alone()
    {
        var first = m_holder.Setup(Model("First", Vector3.One))!;
        // The source already lives in the world here, unlike a template, so the test can see that
        // copying neither destroys it nor moves it under the holder.
        var source = m_host.World.Instantiate(Model("Second", new Vector3(2f)));

        var copy = m_holder.Setup(source, instantiateCopy: true)!;
        m_host.Step();

        Assert.True(first.GameObject.IsDestroyed);
        Assert.Equal("Second", copy.Name);
        Assert.NotSame(source.Transform, copy);
        Assert.False(source.IsDestroyed);
        Assert.Null(source.Transform.Parent);
        Assert.Equal([copy], Children());
    }

    [Fact]
    public void An_item_is_placed_itself_at_its_views_share_of_the_fit_and_turn_and_placed_again_it_stays()
    {
        var item = m_host.World.Instantiate(Model("Toy", new Vector3(2f)));
        // A scale of its own that the fit must override, not multiply.
        item.Transform.LocalScale = new Vector3(3f);
        var view = new View(MultipleScale: 0.5f, NeedOverrideRotation: true, OverrideRotation: new Vector3(0f, 90f, 0f));

        m_holder.SetupInstance(item, view);
        // Placing the same item again must not treat it as the old model to be destroyed, nor
        // apply the view's share on top of the last result.
        var again = m_holder.SetupInstance(item, view)!;
        m_host.Step();

        Assert.Same(item.Transform, again);
        Assert.False(item.IsDestroyed);
        // A 2 m cube fits the 1 m box at 0.5, and the view's 0.5 of that gives 0.25.
        Assert.True(Vector3.Distance(new Vector3(0.25f), again.LocalScale) < 1e-5f, $"scaled {again.LocalScale}");
        Assert.True(Vector3.Distance(new Vector3(0f, 90f, 0f), again.LocalEulerAngles) < 1e-3f, $"turned {again.LocalEulerAngles}");
        Assert.Equal([again], Children());
    }

    [Fact]
    public void A_source_that_draws_nothing_is_destroyed_and_said_and_the_holder_stays_empty()
    {
        m_holder.Setup(Model("Old", Vector3.One));
        var empty = m_host.World.CreateObject("Empty");
        // A renderer without a mesh draws nothing, so this object is refused just like one with no
        // renderer.
        empty.AddComponent<MeshRenderer>();

        // The refused object is destroyed although the caller made it, and the old model goes too,
        // so a failed setup does not leave the last one on show.
        Assert.Null(m_holder.SetupInstance(empty, view: null));
        Assert.Null(m_holder.Setup(new Template("Nothing", _ => { })));
        m_host.Step();

        Assert.True(empty.IsDestroyed);
        Assert.Empty(Children());
        Assert.Null(m_holder.TargetTransform);
        Assert.True(m_log.Contains(LogLevel.Error, "Not found any renderer on Empty - so just remove it"));
    }

    [Fact]
    public void A_missing_source_or_clearing_empties_the_holder()
    {
        m_holder.Setup(Model("Baby", Vector3.One));
        // The cast picks the template overload, since a bare null has no type to choose by.
        Assert.Null(m_holder.Setup((Template?)null));
        m_host.Step();
        Assert.Empty(Children());

        m_holder.Setup(Model("Baby", Vector3.One));
        m_holder.ClearModel();
        m_host.Step();
        Assert.Empty(Children());
        Assert.Null(m_holder.TargetTransform);
    }

    /// <summary>
    /// Reads the holder's real children and not its TargetTransform, so a model left behind by a
    /// replacement would be seen.
    /// </summary>
    private List<Transform> Children()
    {
        var children = new List<Transform>();
        for (var i = 0; i < m_holder.Transform.ChildCount; i++)
        {
            children.Add(m_holder.Transform.GetChild(i));
        }

        return children;
    }

    /// <summary>A model whose box is drawn by a child away from the model's origin.</summary>
    private static Template Model(string name, Vector3 size) => new(name, root =>
    {
        var body = root.World.CreateObject("Body", root.Transform);
        body.Transform.LocalPosition = MeshOffset;
        body.AddComponent<MeshRenderer>().Mesh = Mesh.Box(size);
    });

    /// <summary>
    /// MultipleScale is a factor on the fitted scale, and OverrideRotation is in degrees.
    /// </summary>
    private sealed record View(float MultipleScale, bool NeedOverrideRotation, Vector3 OverrideRotation) : IItemView;
}
