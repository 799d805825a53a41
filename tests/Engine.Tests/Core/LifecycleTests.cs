/*
 * Pins down the order and timing of behaviour callbacks, along with templates, component lookups,
 * scene unloading and exceptions thrown by updates. Each test builds its own host, and most of the
 * checks rest on Probe, which appends the name of every callback it receives to a list. Some
 * callbacks run at once inside calls such as AddComponent and SetActive, while the others wait for
 * a host step, so the tests read the list both before and after stepping.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;

namespace TinyHavoc.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Records callbacks in the order they arrive. Awake and OnEnable may already have run when
    /// AddComponent returns, so what a test assigns afterwards affects only later callbacks, unless
    /// the object was inactive.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Settable so that several probes can write to one list, which then shows how their calls
        /// interleave.
        /// </summary>
        public List<string> Calls { get; set; } = new();

        public string Label { get; set; } = "";

        public Action? OnUpdate { get; set; }

        protected override void Awake() => Calls.Add(Label + "Awake");

        protected override void OnEnable() => Calls.Add(Label + "OnEnable");

        protected override void Start() => Calls.Add(Label + "Start");

        protected override void Update()
        {
            // Recorded before the hook runs, so the entry stands whatever the hook does.
            Calls.Add(Label + "Update");
            OnUpdate?.Invoke();
        }

        protected override void LateUpdate() => Calls.Add(Label + "LateUpdate");

        protected override void OnDisable() => Calls.Add(Label + "OnDisable");

        protected override void OnDestroy() => Calls.Add(Label + "OnDestroy");
    }

    [Fact]
    public void ActiveObjectRunsAwakeEnableAtOnceThenStartBeforeFirstUpdate()
    {
        var host = new HeadlessHost();
        var probe = host.World.CreateObject("a").AddComponent<Probe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);

        host.Step(2);
        // Start appears once, although two frames ran.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate" }, probe.Calls);
    }

    [Fact]
    public void InactiveParentHoldsBackAwakeAndDisablesChildren()
    {
        var host = new HeadlessHost();
        var parent = host.World.CreateObject("parent");
        parent.SetActive(false);
        var child = host.World.CreateObject("child", parent.Transform);
        var probe = child.AddComponent<Probe>();

        host.Step();
        // The child's own flag is on, yet the inactive parent holds back even Awake.
        Assert.Empty(probe.Calls);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        host.Step();
        parent.SetActive(false);
        host.Step();
        // OnEnable runs inside this call, with no step after it. Awake and Start do not come a
        // second time, and the step taken while the parent was inactive added nothing.
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable" }, probe.Calls);
    }

    [Fact]
    public void DisabledBehaviourAwakesButNeitherEnablesNorStarts()
    {
        var host = new HeadlessHost();
        var gameObject = host.World.CreateObject("a");
        // Deactivated first, so that Enabled can be cleared before Awake has had a chance to run.
        gameObject.SetActive(false);
        var probe = gameObject.AddComponent<Probe>();
        probe.Enabled = false;
        gameObject.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "Awake" }, probe.Calls);

        // Only now do OnEnable and Start follow; Awake is not repeated.
        probe.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, probe.Calls);
    }

    [Fact]
    public void DestroyDuringUpdateIsDeferredToTheEndOfTheFrame()
    {
        var host = new HeadlessHost();
        var calls = new List<string>();
        var first = host.World.CreateObject("first").AddComponent<Probe>();
        var second = host.World.CreateObject("second").AddComponent<Probe>();
        // One shared list shows the order across both objects; the labels tell them apart.
        first.Calls = second.Calls = calls;
        first.Label = "1.";
        second.Label = "2.";
        // Gets Start out of the way, so the next frame holds only what the destruction causes.
        host.Step();
        calls.Clear();

        first.OnUpdate = () => second.GameObject.Destroy();
        host.Step();

        // The second object was destroyed before its own Update, yet it still gets Update and
        // LateUpdate. OnDisable and OnDestroy come after every LateUpdate.
        Assert.Equal(new[] { "1.Update", "2.Update", "1.LateUpdate", "2.LateUpdate", "2.OnDisable", "2.OnDestroy" }, calls);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.DoesNotContain(second.GameObject, host.World.ActiveScene.RootObjects);

        calls.Clear();
        // The hook is still set, so Destroy is called again on the destroyed object; no further
        // calls may come from it.
        host.Step();
        Assert.Equal(new[] { "1.Update", "1.LateUpdate" }, calls);
    }

    [Fact]
    public void DestroyingAParentDestroysItsChildrenAndSkipsOnDestroyForNeverAwoken()
    {
        var host = new HeadlessHost();
        var calls = new List<string>();
        var parent = host.World.CreateObject("parent");
        var awake = host.World.CreateObject("awake", parent.Transform).AddComponent<Probe>();
        var sleeping = host.World.CreateObject("sleeping", parent.Transform);
        sleeping.SetActive(false);
        var never = sleeping.AddComponent<Probe>();
        // The first probe's Awake and OnEnable went to its old list, so the shared one starts
        // without them.
        awake.Calls = never.Calls = calls;
        never.Label = "never.";
        calls.Clear();

        // Called between frames, it still leaves the child one whole frame, Start included, before
        // the teardown at that frame's end.
        parent.Destroy();
        host.Step();

        // An entry beginning with "never." would show that the probe that never awoke had been
        // called.
        Assert.Equal(new[] { "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, calls);
        Assert.True(sleeping.IsDestroyed);
    }

    [Fact]
    public void BehavioursAddedDuringUpdateStartNextFrame()
    {
        var host = new HeadlessHost();
        var spawner = host.World.CreateObject("spawner").AddComponent<Probe>();
        Probe? spawned = null;
        spawner.OnUpdate = () =>
        {
            // The ??= limits the hook to one spawn, though it runs in both frames.
            spawned ??= host.World.CreateObject("spawned").AddComponent<Probe>();
        };

        host.Step();
        // Awake and OnEnable ran at once within the spawner's Update, but Start, Update and
        // LateUpdate wait for the next frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, spawned!.Calls);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, spawned.Calls);
    }

    [Fact]
    public void TemplatesBuildWholeTreesBeforeAnyAwake()
    {
        var host = new HeadlessHost();
        var seen = new List<int>();
        var template = new Template("Crate", root =>
        {
            var lid = root.World.CreateObject("Lid", root.Transform);
            // Setting Seen after AddComponent works only because Awake is held back until the
            // template is built; otherwise the count would land in the default list.
            lid.AddComponent<ChildCounter>().Seen = seen;
            root.World.CreateObject("Body", root.Transform);
        });

        var parent = host.World.CreateObject("parent");
        parent.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        var copy = host.World.Instantiate(template, parent.Transform, keepWorldPlacement: false);

        // Lid is created before Body, so an Awake during the build would have counted 1 child
        // instead of 2.
        Assert.Equal(new[] { 2 }, seen);
        Assert.Same(template, copy.Template);
        Assert.Equal("Crate", copy.Name);
        // Without keeping the world placement, the copy's local zero lies at the parent's x = 10;
        // with it, the copy below stays at world x = 0.
        Assert.Equal(10f, copy.Transform.Position.X, 5);

        var placed = host.World.Instantiate(template, parent.Transform, keepWorldPlacement: true);
        Assert.Equal(0f, placed.Transform.Position.X, 5);
    }

    /// <summary>
    /// Counts the children of its parent at Awake, so it must sit on an object that has one.
    /// </summary>
    private sealed class ChildCounter : Behaviour
    {
        public List<int> Seen { get; set; } = new();

        protected override void Awake() => Seen.Add(Transform.Parent!.ChildCount);
    }

    [Fact]
    public void ComponentLookupsRespectInactiveObjectsUnlessAsked()
    {
        var host = new HeadlessHost();
        var root = host.World.CreateObject("root");
        var hidden = host.World.CreateObject("hidden", root.Transform);
        hidden.SetActive(false);
        var probe = hidden.AddComponent<Probe>();

        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        // The search upwards begins at the object itself: the probe sits on the hidden object, not
        // above it.
        Assert.Same(probe, hidden.GetComponentInParent<Probe>(includeInactive: true));
        Assert.Null(hidden.GetComponentInParent<Probe>());
    }

    [Fact]
    public void KeepAliveObjectsSurviveSceneUnload()
    {
        var host = new HeadlessHost();
        var scene = host.World.ActiveScene;
        var baby = host.World.CreateObject("baby");
        var chair = host.World.CreateObject("chair");
        host.World.KeepAlive(baby);

        // The scene was captured before KeepAlive, which moves the object into the world's
        // keep-alive scene and so out of reach of this unload.
        host.World.UnloadScene(scene);
        host.Step();

        Assert.True(chair.IsDestroyed);
        Assert.False(baby.IsDestroyed);
        Assert.Same(host.World.KeepAliveScene, baby.Scene);
    }

    /// <summary>
    /// Throws from exactly one of its two callbacks in each frame, chosen by Late.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        public bool Late { get; set; }

        protected override void Update()
        {
            if (!Late)
            {
                throw new InvalidOperationException("update");
            }
        }

        protected override void LateUpdate()
        {
            if (Late)
            {
                throw new InvalidOperationException("late");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_throwing_update_goes_to_the_handler_and_the_behaviours_after_it_still_run(bool late)
    {
        var host = new HeadlessHost();
        var caught = new List<string>();
        host.World.ExceptionHandler = e => caught.Add(e.Message);
        var calls = new List<string>();
        host.World.CreateObject("a").AddComponent<Probe>().Calls = calls;
        // Stands between the two probes, so that one runs before the throw and the other after it.
        host.World.CreateObject("t").AddComponent<Thrower>().Late = late;
        host.World.CreateObject("b").AddComponent<Probe>().Calls = calls;
        calls.Clear();

        host.Step(2);

        // One message per frame: a behaviour that has thrown is called again in the next frame.
        Assert.Equal(Enumerable.Repeat(late ? "late" : "update", 2), caught);
        // Two probes over two frames make 4 calls of each kind; a throw that cut a pass short
        // would leave fewer.
        Assert.Equal(4, calls.Count(c => c == "Update"));
        Assert.Equal(4, calls.Count(c => c == "LateUpdate"));
    }
}
