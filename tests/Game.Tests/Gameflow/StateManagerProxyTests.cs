/*
 * Checks how the proxy turns reports into events and tracks states as they are entered and left.
 * Some tests call a bare proxy or subscriber list; the others use a FlowStateRig, whose Enter and
 * Exit drive probe states that record what they hear. The order of those recordings matters as
 * much as their content, because a blended transition enters the next state before the old one is
 * left.
 */
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameflow;

namespace TinyHavoc.Game.Tests.Gameflow;

public sealed class StateManagerProxyTests
{
    /// <summary>
    /// The names serve both as theory input and as the text each event handler records, so the
    /// expected result is simply the input.
    /// </summary>
    public static TheoryData<string> Reports => new() { "complete", "menu", "level complete", "restart", "fail" };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_report_raises_its_own_event_once(string report)
    {
        var proxy = new StateManagerProxy();
        var raised = new List<string>();
        proxy.OnStateCompleteEvent += () => raised.Add("complete");
        proxy.OnReturnToMenuEvent += () => raised.Add("menu");
        proxy.OnLevelCompleteEvent += () => raised.Add("level complete");
        proxy.OnLevelRestartEvent += () => raised.Add("restart");
        proxy.OnLevelFailEvent += () => raised.Add("fail");

        // The calls go through the interfaces that callers hold. "fail" takes the default arm, so
        // a name added above without its own arm would call OnLevelFail and then fail the
        // comparison.
        Action call = report switch
        {
            "complete" => ((IStateComplete)proxy).OnStateComplete,
            "menu" => ((ILevelExit)proxy).OnReturnToMenu,
            "level complete" => ((ILevelResult)proxy).OnLevelComplete,
            "restart" => ((ILevelResult)proxy).OnLevelRestart,
            _ => ((ILevelResult)proxy).OnLevelFail,
        };
        call();

        // All five events write to this one list, so the comparison rejects a wrong event, an
        // additional one and a repeated one.
        Assert.Equal([report], raised);
    }

    [Fact]
    public void Reports_with_no_subscriber_do_nothing()
    {
        var proxy = new StateManagerProxy();
        proxy.OnStateComplete();
        proxy.OnReturnToMenu();
        proxy.OnLevelComplete();
        proxy.OnLevelRestart();
        proxy.OnLevelFail();
        // The calls above must neither throw nor set a state, since reporting is separate from
        // entering.
        Assert.Null(proxy.CurrentState);
    }

    [Fact]
    public void A_state_hears_the_reports_only_while_it_is_on_and_the_level_fail_never()
    {
        var rig = new FlowStateRig();
        var state = rig.Make<ProbeState>();

        // Sent before the first entry, so it leaves no trace in Calls. The same holds for
        // OnLevelFail while the state is on and for OnStateComplete after the exit.
        rig.Proxy.OnStateComplete();
        rig.Enter(state);
        rig.Proxy.OnStateComplete();
        rig.Proxy.OnLevelComplete();
        rig.Proxy.OnLevelRestart();
        rig.Proxy.OnReturnToMenu();
        rig.Proxy.OnLevelFail();
        rig.Exit(state);
        rig.Proxy.OnStateComplete();
        rig.Enter(state);
        // The second entry in a row is recorded as "enter current=me", because the proxy already
        // holds this state. The other entries show "current=none": the state hears of its entry
        // before the proxy stores it.
        rig.Enter(state);
        rig.Proxy.OnReturnToMenu();

        // The proxy hears the exit before the state does. The animator is stored once; a second entry without an exit (a controller swap) does not hear twice.
        Assert.Equal(
            ["init", "enter current=none", "complete", "level complete", "restart", "menu", "exit current=none",
             "enter current=none", "enter current=me", "menu"],
            state.Calls);
        Assert.Same(rig.Animator, state.InitAnimator);
        // The last two entries had no exit after them, so the state is still on.
        Assert.True(state.IsOnState);
    }

    [Fact]
    public void The_proxy_tracks_the_current_and_the_last_left_state_through_a_blended_transition()
    {
        var rig = new FlowStateRig();
        var first = rig.Make<ProbeState>();
        var second = rig.Make<OtherProbeState>();
        IGameState view = rig.Proxy;

        rig.Enter(first);
        Assert.Same(first, view.CurrentState);

        // The next state's entry arrives before the old state's exit.
        rig.Enter(second);
        // The late exit of the first state must not clear the second, which is already current;
        // only PreviewState changes, to the state just left.
        rig.Exit(first);
        Assert.Same(second, view.CurrentState);
        Assert.Same(first, view.PreviewState);
        Assert.False(first.IsOnState);

        rig.Exit(second);
        // Here the state that leaves is the current one, so nothing is current until another
        // entry.
        Assert.Null(view.CurrentState);
        Assert.Same(second, view.PreviewState);
    }

    [Fact]
    public void Enter_and_exit_subscribers_hear_their_state_type_and_its_subclasses()
    {
        var rig = new FlowStateRig();
        var heard = new List<string>();
        void Record(string what, BaseGameState state) => heard.Add($"{what} {state.GetType().Name}");
        rig.Proxy.StateEnterSubscribers.Subscribe<ProbeState>(state => Record("probe enter", state));
        rig.Proxy.StateEnterSubscribers.Subscribe<BaseGameState>(state => Record("any enter", state));
        // Uses the overload that takes a Type at run time and subscribes to exits, so it hears the
        // subclass and neither of the other two states.
        rig.Proxy.StateExitSubscribers.Subscribe(typeof(SubProbeState), state => Record("sub exit", state));

        foreach (var state in new BaseGameState[] { rig.Make<SubProbeState>(), rig.Make<OtherProbeState>(), rig.Make<ProbeState>() })
        {
            rig.Enter(state);
            rig.Exit(state);
        }

        // SubProbeState matches ProbeState, BaseGameState and its own type, which gives three
        // lines. OtherProbeState matches only the BaseGameState subscription, and ProbeState
        // matches two, as its exit has no listener.
        Assert.Equal(
            ["probe enter SubProbeState", "any enter SubProbeState", "sub exit SubProbeState",
             "any enter OtherProbeState", "probe enter ProbeState", "any enter ProbeState"],
            heard);
    }

    [Fact]
    public void A_subscriber_may_subscribe_and_unsubscribe_others_during_a_call()
    {
        var subscribers = new BaseGameStateEvent();
        var state = new FlowStateRig().Make<ProbeState>();
        var heard = new List<string>();
        void Late(BaseGameState _) => heard.Add("late");
        void Second(BaseGameState _) => heard.Add("second");
        // Removes itself and Second and adds Late while the list is being called, which would
        // disturb a loop over the live list.
        void First(BaseGameState _)
        {
            heard.Add("first");
            subscribers.Unsubscribe<ProbeState>(First);
            subscribers.Unsubscribe<ProbeState>(Second);
            subscribers.Subscribe<BaseGameState>(Late);
        }

        subscribers.Subscribe<ProbeState>(First);
        subscribers.Subscribe<ProbeState>(Second);

        // The call runs the subscribers as they were when it began.
        subscribers.CallEvent(state);
        subscribers.CallEvent(state);

        // The first call gives "first" and "second", although First has removed both by then; the
        // second call finds only Late.
        Assert.Equal(["first", "second", "late"], heard);
        // Removing a subscriber that is already gone returns false and does not throw.
        Assert.False(subscribers.Unsubscribe<ProbeState>(Second));
    }

    [Fact]
    public void Only_flow_state_types_and_flow_states_are_accepted()
    {
        var proxy = new StateManagerProxy();
        Assert.Throws<ArgumentException>(() => proxy.StateEnterSubscribers.Subscribe(typeof(string), _ => { }));
        // ForeignState satisfies the parameter's interface, so the compiler accepts it and the
        // refusal has to come at run time.
        Assert.Throws<ArgumentException>(() => proxy.OnStateEnter(new ForeignState()));
    }

    private sealed class ForeignState : IGameFlowState
    {
    }
}
