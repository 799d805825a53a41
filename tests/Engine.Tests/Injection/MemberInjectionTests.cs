/*
 * Tests how a container fills the marked members of an object and matches extra arguments to
 * constructor parameters. BaseTarget and Target spread injection points over two class levels,
 * with private, named, optional and list members among them. NewContainer binds one value for each
 * need: a shared Clock, a string under the id "name" and an int. Exception stays unbound, to
 * exercise the optional case.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Tests.Injection;

public class MemberInjectionTests
{
    private sealed class Clock
    {
    }

    private class BaseTarget
    {
        [Inject]
        private Clock m_baseClock = null!;

        public List<string> Calls { get; } = new();

        public Clock BaseClock => m_baseClock;

        /// <summary>
        /// The text records whether the base version ran and what it saw; since Target overrides
        /// it, this wording must not appear in Calls.
        /// </summary>
        [Inject]
        protected virtual void Setup(Clock clock) => Calls.Add("base setup, base field set: " + (m_baseClock != null));
    }

    private sealed class Target : BaseTarget
    {
        [Inject]
        private Clock m_clock = null!;

        [Inject(Id = "name")]
        private string m_name = "";

        /// <summary>
        /// No Exception is bound, so the initial value must survive; assigning null instead would
        /// break the check on its message.
        /// </summary>
        [Inject(Optional = true)]
        private Exception m_missing = new("untouched");

        public Clock Clock => m_clock;

        public string Name => m_name;

        public Exception Missing => m_missing;

        [Inject]
        public Clock? PropertyClock { get; private set; }

        /// <summary>
        /// Asks for a list, which collects the bindings of the element type; here that is the
        /// single Clock.
        /// </summary>
        [Inject(Optional = true)]
        public IReadOnlyList<Clock> AllClocks { get; private set; } = [];

        public int Number { get; private set; }

        /// <summary>
        /// The id on the parameter picks the named string, while the int comes from the unnamed
        /// binding: 10 plus the length of "ada" gives 13.
        /// </summary>
        [Inject]
        private void Init(int number, [Inject(Id = "name")] string name) => Number = number + name.Length;

        /// <summary>
        /// Reads a field of the derived class, so True means that fields on both levels were filled
        /// before any method was called.
        /// </summary>
        protected override void Setup(Clock clock) => Calls.Add("derived setup, own field set: " + (Clock != null));
    }

    private sealed class WithExtra
    {
        public WithExtra(Clock clock, int count)
        {
            Clock = clock;
            Count = count;
        }

        public Clock Clock { get; }

        public int Count { get; }
    }

    private sealed class OpenToAll
    {
        [Inject]
        public Clock? Clock { get; set; }
    }

    private static DiContainer NewContainer()
    {
        var container = new DiContainer(new World(new Logger(new MemoryLogSink())));
        container.Bind<Clock>().AsSingle();
        container.BindInstance("ada").WithId("name");
        container.BindInstance(10);
        return container;
    }

    [Fact]
    public void Private_fields_properties_and_methods_are_filled_base_first_members_before_methods()
    {
        var container = NewContainer();
        var target = new Target();

        container.Inject(target);

        var clock = container.Resolve<Clock>();
        Assert.Same(clock, target.Clock);
        Assert.Same(clock, target.BaseClock);
        Assert.Same(clock, target.PropertyClock);
        Assert.Equal("ada", target.Name);
        Assert.Equal(13, target.Number);
        Assert.Equal([clock], target.AllClocks);
        Assert.Equal("untouched", target.Missing.Message);

        // The virtual [Inject] method runs once, through its override, after every field is set.
        Assert.Equal(["derived setup, own field set: True"], target.Calls);
    }

    [Fact]
    public void Extra_arguments_go_to_their_type_and_must_all_be_used()
    {
        var container = NewContainer();

        // The argument 3 wins over the bound 10, while the clock still comes from the container.
        var made = container.Instantiate<WithExtra>(3);

        Assert.Equal(3, made.Count);
        Assert.Same(container.Resolve<Clock>(), made.Clock);
        // WithExtra has no string parameter, so the leftover argument raises an error naming its
        // type instead of being dropped silently.
        var error = Assert.Throws<InjectionException>(() => container.Instantiate<WithExtra>(3, "unused"));
        Assert.Contains("String", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_property_anyone_could_set_is_refused_as_an_injection_point()
    {
        var container = NewContainer();

        // The refusal comes from the public setter alone, as a Clock is bound; PropertyClock on
        // Target has a private setter and is accepted.
        var error = Assert.Throws<InjectionException>(() => container.Inject(new OpenToAll()));

        Assert.Contains("OpenToAll.Clock has a public setter", error.Message, StringComparison.Ordinal);
    }
}
