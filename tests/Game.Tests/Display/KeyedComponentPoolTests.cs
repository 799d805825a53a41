/*
 * Exercises a keyed object pool with int keys and a bare Probe component, in a headless world
 * built anew for each test. Objects leave through Pop and return through Push, and identity,
 * ActiveSelf and IdleCount tell a reused object from a new one. Destruction and delayed returns
 * depend on the world's clock, so those tests step the host before they look.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Game.Gameplay.Display;

namespace TinyHavoc.Game.Tests.Display;

public sealed class KeyedComponentPoolTests
{
    private readonly HeadlessHost m_host = new();
    private readonly KeyedComponentPool<int, Probe> m_pool;

    public KeyedComponentPoolTests() => m_pool = new KeyedComponentPool<int, Probe>(m_host.World);

    private static Template ProbeTemplate(string name) => new(name, root => root.AddComponent<Probe>());

    [Fact]
    public void A_pushed_object_is_made_inactive_and_handed_out_again_active_instead_of_a_new_one()
    {
        var first = m_pool.Pop(ProbeTemplate("a"));
        m_pool.Push(first);
        Assert.False(first.GameObject.ActiveSelf);

        // No template is passed here: the pool still holds the one from the first Pop, so the last
        // Pop can build a second object once the idle one is out.
        Assert.Same(first, m_pool.Pop());
        Assert.True(first.GameObject.ActiveSelf);
        Assert.NotSame(first, m_pool.Pop());
    }

    [Fact]
    public void Keys_keep_their_own_templates_and_idle_objects()
    {
        var a = m_pool.Pop(1, ProbeTemplate("a"));
        var b = m_pool.Pop(2, ProbeTemplate("b"));
        m_pool.Push(1, a);

        // Key 2 has nothing idle, so this object is newly built, and its template name shows that
        // a key keeps the first template it was given.
        Assert.Equal("b", m_pool.Pop(2, ProbeTemplate("ignored")).GameObject.Template!.Name);
        Assert.Same(a, m_pool.Pop(1, ProbeTemplate("ignored")));
        Assert.Equal(0, m_pool.IdleCount(1));
        Assert.NotSame(b, a);
    }

    [Fact]
    public void A_destroyed_object_is_never_handed_out_nor_taken_back()
    {
        var gone = m_pool.Pop(ProbeTemplate("a"));
        var kept = m_pool.Pop(ProbeTemplate("a"));
        m_pool.Push(kept);
        m_pool.Push(gone);
        gone.GameObject.Destroy();
        m_host.Step();

        Assert.Same(kept, m_pool.Pop());
        var late = m_pool.Pop();
        // Pushing a destroyed object must leave the idle count at zero.
        m_pool.Push(gone);
        Assert.NotSame(gone, late);
        Assert.Equal(0, m_pool.IdleCount(0));
    }

    [Fact]
    public void A_pool_with_no_template_hands_out_nothing()
    {
        Assert.Null(m_pool.Pop());
        m_pool.Pop(ProbeTemplate("a"));
        m_pool.ClearTemplates();
        Assert.Null(m_pool.Pop());
    }

    [Fact]
    public void A_push_with_a_delay_takes_the_object_back_once_the_delay_has_passed()
    {
        var item = m_pool.Pop(ProbeTemplate("a"));

        m_pool.Push(item, 0.5f);
        // 0.4 s falls short of the 0.5 s delay; the further 0.2 s passes it.
        m_host.RunFor(0.4f);
        Assert.True(item.GameObject.ActiveSelf);
        m_host.RunFor(0.2f);

        Assert.False(item.GameObject.ActiveSelf);
        Assert.Same(item, m_pool.Pop());
    }

    private sealed class Probe : Behaviour
    {
    }
}
