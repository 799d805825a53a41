/*
 * Covers decorators, which wrap a bound service in further implementations of its interface, and
 * factories, which create injected objects on demand from call-time parameters. The IAds classes
 * return nested text from Show, so one string reveals the order of wrapping. Enemy, Bullet and
 * ShowCommand each declare a nested factory type whose Create comes from its base class. Each test
 * binds into a fresh container, resolves the decorated service or the factory, and inspects the
 * result.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Tests.Injection;

public class DecoratorAndFactoryTests
{
    private interface IAds
    {
        string Show();
    }

    private sealed class Simulator : IAds
    {
        public string Show() => "simulated";
    }

    private sealed class Network : IAds
    {
        public string Show() => "network";
    }

    private sealed class Proxy : IAds
    {
        private readonly IAds m_inner;

        public Proxy(IAds inner) => m_inner = inner;

        public string Show() => "proxy(" + m_inner.Show() + ")";
    }

    /// <summary>
    /// Takes its inner service through a field, where Proxy takes it through the constructor, so
    /// both routes are covered for decorators.
    /// </summary>
    private sealed class Logging : IAds
    {
        [Inject]
        private IAds m_inner = null!;

        public string Show() => "log(" + m_inner.Show() + ")";
    }

    private sealed class Enemy
    {
        public Enemy(IAds ads, int level)
        {
            Ads = ads;
            Level = level;
        }

        public IAds Ads { get; }

        public int Level { get; }

        /// <summary>
        /// The type arguments list the parameters first and the product last; the empty class gives
        /// the container a distinct type to bind and resolve.
        /// </summary>
        public sealed class Factory : Factory<int, Enemy>
        {
        }
    }

    private sealed class Bullet
    {
        [Inject]
        public IAds? Ads { get; private set; }

        public sealed class Factory : Factory<Bullet>
        {
        }
    }

    /// <summary>A command made from a panel key, a data text and an instant flag; the container injects its ads.</summary>
    private sealed class ShowCommand
    {
        [Inject]
        private IAds m_ads = null!;

        /// <summary>
        /// The order here differs from the factory's (string, string, bool). Arguments are matched
        /// by type, and the two strings keep their relative order: Create("panel", "data", true)
        /// gives key "panel", instant true, data "data".
        /// </summary>
        public ShowCommand(string key, bool instant, string data)
        {
            Key = key;
            Instant = instant;
            Data = data;
        }

        public string Key { get; }

        public bool Instant { get; }

        public string Data { get; }

        public IAds Ads => m_ads;

        public sealed class Factory : Factory<string, string, bool, ShowCommand>
        {
        }
    }

    /// <summary>
    /// A bare world is enough, since nothing in these tests needs a frame to pass.
    /// </summary>
    private static DiContainer NewContainer() => new(new World(new Logger(new MemoryLogSink())));

    [Fact]
    public void Decorators_wrap_the_latest_binding_first_declared_innermost_and_keep_its_scope()
    {
        var container = NewContainer();
        container.Bind<IAds>().To<Simulator>().AsCached();
        // Declared between the two bindings, yet it applies to both the earlier Simulator and the
        // later Network. With<Proxy> comes first and so sits innermost: Network gives "network",
        // then "proxy(network)", then "log(proxy(network))".
        container.Decorate<IAds>().With<Proxy>().With<Logging>();
        container.Bind<IAds>().To<Network>().AsSingle();

        var ads = container.Resolve<IAds>();

        Assert.Equal("log(proxy(network))", ads.Show());
        // The single scope of the Network binding covers the whole wrapped chain, so a second
        // resolve returns the same outer decorator.
        Assert.Same(ads, container.Resolve<IAds>());
        // A plain Resolve takes the latest binding, while ResolveAll lists them all in binding
        // order.
        Assert.Equal(["log(proxy(simulated))", "log(proxy(network))"], container.ResolveAll<IAds>().ConvertAll(a => a.Show()));
    }

    [Fact]
    public void Factories_inject_their_products_and_pass_the_parameter()
    {
        var container = NewContainer();
        container.Bind<IAds>().To<Simulator>().AsSingle();
        container.BindFactory<int, Enemy, Enemy.Factory>();
        container.BindFactory<Bullet, Bullet.Factory>();

        var enemies = container.Resolve<Enemy.Factory>();
        var first = enemies.Create(1);
        var second = enemies.Create(2);

        // The factory itself is shared, while each Create call makes a new product with its own
        // level.
        Assert.Same(enemies, container.Resolve<Enemy.Factory>());
        Assert.Equal((1, 2), (first.Level, second.Level));
        Assert.Same(container.Resolve<IAds>(), first.Ads);
        Assert.Same(container.Resolve<IAds>(), container.Resolve<Bullet.Factory>().Create().Ads);
    }

    [Fact]
    public void A_factory_method_receives_the_container_and_the_parameter()
    {
        var container = NewContainer();
        // No IAds is bound, so the enemy's ads must come from the method. Multiplying by ten, 4 to
        // 40, shows that the method ran rather than the constructor being filled directly.
        container.BindFactory<int, Enemy, Enemy.Factory>().FromMethod((c, level) => new Enemy(new Network(), level * 10));

        var enemy = container.Resolve<Enemy.Factory>().Create(4);

        Assert.Equal(40, enemy.Level);
        Assert.Equal("network", enemy.Ads.Show());
    }

    [Fact]
    public void A_factory_of_several_parameters_hands_them_over_in_order_and_injects_its_product()
    {
        var container = NewContainer();
        container.Bind<IAds>().To<Simulator>().AsSingle();
        container.BindFactory<string, string, bool, ShowCommand, ShowCommand.Factory>();

        // Resolving by interface must give the very instance that the concrete factory type gives,
        // so one BindFactory call serves both.
        var factory = container.Resolve<IFactory<string, string, bool, ShowCommand>>();
        var command = factory.Create("panel", "data", true);

        Assert.Same(container.Resolve<ShowCommand.Factory>(), factory);
        Assert.Equal(("panel", "data", true), (command.Key, command.Data, command.Instant));
        Assert.Same(container.Resolve<IAds>(), command.Ads);
    }

    [Fact]
    public void A_factory_method_of_several_parameters_receives_them_all()
    {
        var container = NewContainer();
        container.BindFactory<string, string, bool, ShowCommand, ShowCommand.Factory>()
            .FromMethod((_, key, data, instant) => new ShowCommand(key + "!", !instant, data));

        var command = container.Resolve<ShowCommand.Factory>().Create("panel", "data", true);

        Assert.Equal(("panel!", "data", false), (command.Key, command.Data, command.Instant));
    }

    [Fact]
    public void A_factory_made_by_hand_says_how_to_bind_it()
    {
        // A factory built with new has no container to create through, so Create must throw, and
        // the message must name BindFactory to guide the caller.
        var error = Assert.Throws<InvalidOperationException>(() => new Bullet.Factory().Create());

        Assert.Contains("BindFactory", error.Message, StringComparison.Ordinal);
    }
}
