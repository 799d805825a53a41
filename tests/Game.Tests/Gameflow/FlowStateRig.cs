/*
 * Lets flow states be tested one at a time, without the flow graph. The rig binds one proxy and
 * the game's data objects in a container, injects states from it, and leaves it to the test to
 * enter and exit them by hand. Probe states write down the hooks they receive, so a test can send
 * a call through the proxy and read which state got it.
 */
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameflow.Levels;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Tests.Gameflow;

/// <summary>One shared proxy and a flow animator; <see cref="Make{T}"/> injects flow states as the animator's container does.</summary>
internal sealed class FlowStateRig
{
    private readonly DiContainer m_container;

    public FlowStateRig()
    {
        Host = new HeadlessHost();
        // Exceptions raised inside the world are thrown on, so they fail the test instead of being
        // handled there.
        Host.World.ExceptionHandler = exception => throw exception;
        m_container = new DiContainer(Host.World);
        // Property initialisers run before the constructor body, so Proxy already exists. Binding
        // this instance makes the states share the one that tests call.
        m_container.BindInterfacesAndSelfTo<StateManagerProxy>().FromInstance(Proxy);
        m_container.BindInstance(new GameCoreConfig());
        m_container.BindInstance(new GameCoreDataModel());
        m_container.BindInstance(Host.World.CreateObject("Levels").AddComponent<LevelLoader>());
        m_container.BindInstance(new User());
        m_container.Initialize();
        Animator = Host.World.CreateObject("Flow").AddComponent<Animator>();
    }

    public HeadlessHost Host { get; }

    public StateManagerProxy Proxy { get; } = new();

    public Animator Animator { get; }

    /// <summary>
    /// Injection follows construction, so a state's constructor cannot use its injected members
    /// yet.
    /// </summary>
    public T Make<T>()
        where T : BaseGameState, new()
    {
        var state = new T();
        m_container.Inject(state);
        return state;
    }

    /// <summary>
    /// The state info is left at its default and the layer is 0, so a state under test gets nothing
    /// useful from either.
    /// </summary>
    public void Enter(BaseGameState state) => state.OnStateEnter(Animator, default, 0);

    public void Exit(BaseGameState state) => state.OnStateExit(Animator, default, 0);
}

/// <summary>A flow state that writes down the operations it receives.</summary>
internal class ProbeState : BaseGameState
{
    /// <summary>
    /// Entries stand in the order in which the hooks ran.
    /// </summary>
    public List<string> Calls { get; } = new();

    public Animator? InitAnimator => Animator;

    protected override void OnInit(Animator animator)
    {
        base.OnInit(animator);
        Calls.Add("init");
    }

    /// <summary>
    /// The text is built while the hook runs, so it shows whether the current state had already
    /// been set to this one at that moment.
    /// </summary>
    protected override void OnEnter() => Calls.Add($"enter current={Describe(GameState.CurrentState)}");

    protected override void OnExit() => Calls.Add($"exit current={Describe(GameState.CurrentState)}");

    protected override void OnStateComplete() => Calls.Add("complete");

    protected override void OnLevelComplete() => Calls.Add("level complete");

    protected override void OnLevelRestart() => Calls.Add("restart");

    protected override void OnReturnToMenu() => Calls.Add("menu");

    /// <summary>
    /// Compares by reference, so another instance of the same type counts as "other".
    /// </summary>
    private string Describe(object? state) => state == null ? "none" : ReferenceEquals(state, this) ? "me" : "other";
}

/// <summary>
/// Adds only a type of its own that still is a ProbeState, whereas OtherProbeState is unrelated to
/// it.
/// </summary>
internal sealed class SubProbeState : ProbeState
{
}

internal sealed class OtherProbeState : BaseGameState
{
}
