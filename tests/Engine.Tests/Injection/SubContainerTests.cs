/*
 * Pins down how a child DiContainer and its parents see each other's bindings: lookups climb from
 * child to parent, the nearest binding wins, and a parent sees nothing of its children. The tests
 * bind Settings objects that differ only in Name, so the name read back tells which container
 * answered.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Tests.Injection;

public class SubContainerTests
{
    private sealed class Settings
    {
        public Settings(string name) => Name = name;

        public string Name { get; }
    }

    private sealed class Reader
    {
        public Reader(Settings settings) => Settings = settings;

        public Settings Settings { get; }
    }

    private static DiContainer NewContainer() => new(new World(new Logger(new MemoryLogSink())));

    [Fact]
    public void A_child_sees_its_parents_and_can_override_them()
    {
        var root = NewContainer();
        root.BindInstance(new Settings("root"));
        var child = root.CreateSubContainer();
        var grandchild = child.CreateSubContainer();

        // Nothing is bound in the child yet, so the lookup has to climb two levels to root.
        Assert.Equal("root", grandchild.Resolve<Settings>().Name);

        // Bound after the grandchild has already resolved Settings, so the earlier answer from
        // root must not stick.
        child.BindInstance(new Settings("child"));
        Assert.Equal("child", grandchild.Resolve<Settings>().Name);
        Assert.Equal("root", root.Resolve<Settings>().Name);
    }

    [Fact]
    public void A_parent_never_sees_its_childs_bindings()
    {
        var root = NewContainer();
        var child = root.CreateSubContainer();
        child.BindInstance(new Settings("child"));

        Assert.Null(root.TryResolve<Settings>());
        Assert.False(root.HasBinding<Settings>());
        Assert.True(child.HasBinding<Settings>());
    }

    [Fact]
    public void A_parent_binding_is_built_from_the_parent_even_when_a_child_asks()
    {
        var root = NewContainer();
        root.BindInstance(new Settings("root"));
        root.Bind<Reader>().AsSingle();
        var child = root.CreateSubContainer();
        child.BindInstance(new Settings("child"));

        // Reader is bound in root, so its constructor argument comes from root too. Instantiate
        // ignores that binding and builds a new Reader with the child's own view, hence the other
        // Settings.
        Assert.Equal("root", child.Resolve<Reader>().Settings.Name);
        Assert.Equal("child", child.Instantiate<Reader>().Settings.Name);
    }

    [Fact]
    public void Lists_gather_the_child_first_then_the_parents()
    {
        var root = NewContainer();
        root.BindInstance(new Settings("root"));
        var child = root.CreateSubContainer();
        child.BindInstance(new Settings("child"));

        Assert.Equal(["child", "root"], child.ResolveAll<Settings>().ConvertAll(s => s.Name));
    }
}
