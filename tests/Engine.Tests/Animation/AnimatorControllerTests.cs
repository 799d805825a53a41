/*
 * Exercises AnimatorController through a running Animator: swapping and overriding controllers,
 * disabling, behaviour creation, validation and allocation. Most tests build a small graph, hand
 * it to AnimatorRig, set parameters and advance it with Frames, then compare the state or the
 * logged behaviour calls. The first update after a controller is assigned only enters the default
 * state, so a trigger set beforehand needs two updates to reach the next state. Graphs must be
 * complete before the rig is created, since playing one freezes it.
 */
using TinyHavoc.Engine.Animation;

namespace TinyHavoc.Engine.Tests.Animation;

public class AnimatorControllerTests
{
    [Fact]
    public void Swapping_the_controller_starts_at_its_default_state_and_keeps_parameters_both_share()
    {
        var game = AnimatorRig.TwoStates(out var a, out var b);
        game.AddTrigger("Go");
        game.AddBool("IsDevil");
        game.AddFloat("Speed");
        a.AddTransition(b).AddCondition("Go", AnimatorConditionMode.If);
        var menu = new AnimatorController("Menu");
        menu.BaseLayer.AddState("Idle").AddStateMachineBehaviour<RecordingBehaviour>();
        menu.AddBool("IsDevil");
        // Speed is an Int here and a Float in the other controller, so the two share its name but
        // not its kind.
        menu.AddInt("Speed", 5);
        var rig = new AnimatorRig(game);
        rig.Animator.SetTrigger("Go");
        rig.Frames(2);
        Assert.Equal("B", rig.State);
        rig.Animator.SetBool("IsDevil", true);
        rig.Animator.SetFloat("Speed", 3f);
        // Cleared so that the later check sees calls made after the swap alone.
        rig.Log.Clear();

        rig.Animator.RuntimeAnimatorController = menu;
        // Between the swap and the next update there is no current state, yet parameters can
        // already be read. IsDevil has the same name and kind in both and stays true, while Speed
        // takes the new default of 5 instead of the 3 set before.
        Assert.Null(rig.State);
        Assert.True(rig.Animator.GetBool("IsDevil"));
        Assert.Equal(5, rig.Animator.GetInt("Speed"));
        rig.Frames();
        Assert.Equal(["Enter Idle"], rig.Log.Calls);

        rig.Animator.RuntimeAnimatorController = game;
        rig.Frames();
        Assert.Equal("A", rig.State);
        // The 3 set earlier is not restored on the way back: the Float starts again from its
        // default of 0.
        Assert.Equal(0f, rig.Animator.GetFloat("Speed"));
        Assert.True(rig.Animator.GetBool("IsDevil"));
    }

    [Fact]
    public void An_override_controller_plays_the_base_graph_with_clips_replaced_by_name()
    {
        var empty = new AnimationClip("empty", 1f);
        var controller = new AnimatorController("Adult");
        var idle = controller.BaseLayer.AddState("Idle", new AnimationClip("idle", 2f, isLooping: true));
        var mischief = controller.BaseLayer.AddState("Mischief", empty);
        controller.AddTrigger("OnMischeaf");
        idle.AddTransition(mischief).AddCondition("OnMischeaf", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);
        rig.Frames();

        var fixTv = new AnimationClip("fix_tv", 4f);
        // The override is keyed by the name of the clip it replaces, not by the state that plays
        // it.
        var first = new AnimatorOverrideController(rig.Animator.RuntimeAnimatorController!) { ["empty"] = fixTv };
        rig.Animator.RuntimeAnimatorController = first;
        rig.Animator.SetTrigger("OnMischeaf");
        // The three updates enter Idle, move to Mischief and then advance it once. The replacement
        // lasts 4 seconds, so a normalized time of 0.0625 means 0.25 seconds played; the 1 second
        // clip would have given 0.25.
        rig.Frames(3);
        var info = rig.Animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Mischief"));
        Assert.Equal(4f, info.Length);
        Assert.Equal(0.0625f, info.NormalizedTime);
        Assert.Contains(fixTv, first.AnimationClips);
        Assert.DoesNotContain(empty, first.AnimationClips);

        // Changing an override that is already playing takes effect without assigning the
        // controller again.
        first["empty"] = new AnimationClip("fix_lamp", 8f);
        rig.Frames();
        Assert.Equal(8f, rig.Animator.GetCurrentStateInfo(0).Length);

        // An override may wrap another override. BaseController then gives the graph at the
        // bottom, the outer replacement wins, and the lookup still uses the bottom clip, here
        // passed as an object instead of a name. The graph's own clip keeps its length of 1.
        var stacked = new AnimatorOverrideController(first) { [empty] = new AnimationClip("water", 0.5f) };
        Assert.Same(controller, stacked.BaseController);
        Assert.Equal("water", stacked["empty"]!.Name);
        Assert.Equal(2, stacked.AnimationClips.Count);
        Assert.Equal(1f, controller.AnimationClips[1].Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disabling_keeps_or_resets_state_and_parameters_as_asked(bool keep)
    {
        var controller = AnimatorRig.TwoStates(out var a, out var b);
        controller.AddTrigger("Go");
        controller.AddInt("restarts", 1);
        a.AddTransition(b).AddCondition("Go", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);
        rig.Animator.KeepStateOnDisable = keep;
        rig.Animator.SetTrigger("Go");
        // Enters A, moves to B and advances B once, which leaves it at 0.25.
        rig.Frames(3);
        rig.Animator.SetInt("restarts", 0);

        rig.Animator.Enabled = false;
        // Updates do not advance a disabled animator, so the time still reads 0.25 in both cases.
        rig.Frames(2);
        Assert.Equal(0.25f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime);
        rig.Animator.Enabled = true;
        // Cleared after enabling, so the log holds just the calls of the next update.
        rig.Log.Clear();
        rig.Frames();

        if (keep)
        {
            // A kept state resumes with Update and no second Enter, moving on from 0.25 to 0.5.
            // Otherwise the default state is entered afresh and restarts returns from 0 to its
            // default of 1.
            Assert.Equal(["Update B"], rig.Log.Calls);
            Assert.Equal(0.5f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime);
            Assert.Equal(0, rig.Animator.GetInt("restarts"));
        }
        else
        {
            Assert.Equal(["Enter A"], rig.Log.Calls);
            Assert.Equal(1, rig.Animator.GetInt("restarts"));
        }
    }

    [Fact]
    public void Each_animator_gets_its_own_behaviour_per_state_from_the_world_factory_unless_it_has_one()
    {
        var controller = new AnimatorController("Flow");
        controller.BaseLayer.AddState("Loading").AddStateMachineBehaviour<RecordingBehaviour>();
        controller.BaseLayer.AddState("Menu").AddStateMachineBehaviour<RecordingBehaviour>().AddStateMachineBehaviour<CountingBehaviour>();
        var rig = new AnimatorRig(controller);
        var shared = new CallLog();
        // Set before the controller is assigned, because the behaviours already exist right after
        // the assignment, as the counts below show without any update having run.
        AnimatorSystem.Of(rig.Host.World).BehaviourFactory = shared;
        var other = rig.Host.World.CreateObject("Other").AddComponent<Animator>();
        other.RuntimeAnimatorController = controller;

        Assert.Equal(2, rig.Animator.GetBehaviours<RecordingBehaviour>().Count);
        Assert.Equal(3, other.GetBehaviours<StateMachineBehaviour>().Count);
        Assert.NotSame(rig.Animator.GetBehaviour<RecordingBehaviour>(), other.GetBehaviour<RecordingBehaviour>());
        // Types are reported once each, although RecordingBehaviour is used by two states.
        Assert.Equal([typeof(RecordingBehaviour), typeof(CountingBehaviour)], controller.GetBehaviourTypes());

        rig.Frames();
        Assert.Equal(["Enter Loading"], rig.Log.Calls);
        Assert.Equal(["Enter Loading"], shared.Calls);
    }

    [Fact]
    public void A_behaviour_that_swaps_the_controller_ends_the_update_it_was_called_from()
    {
        var next = new AnimatorController("Next");
        next.BaseLayer.AddState("Fresh").AddStateMachineBehaviour<RecordingBehaviour>();
        var controller = AnimatorRig.TwoStates(out var a, out var b);
        controller.AddTrigger("Go");
        a.AddTransition(b).AddCondition("Go", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);
        rig.Frames();
        rig.Log.OnEnter = (animator, state) =>
        {
            if (state == "B")
            {
                animator.RuntimeAnimatorController = next;
            }
        };

        rig.Animator.SetTrigger("Go");
        rig.Frames(2);
        // The swap happens inside Enter B, so B gets neither Update nor Exit, and Fresh is entered
        // on the following update, not within the same one.
        Assert.Equal(["Enter A", "Exit A", "Enter B", "Enter Fresh"], rig.Log.Calls);
    }

    [Fact]
    public void A_graph_that_cannot_run_is_refused_when_first_played_and_is_frozen_afterwards()
    {
        var controller = AnimatorRig.TwoStates(out var a, out var b);
        controller.AddFloat("Speed");
        a.AddTransition(b).AddCondition("Speed", AnimatorConditionMode.Equals, 1f);
        // Validation runs when the controller is first played, so the exception comes from
        // creating the rig and not from AddCondition.
        var error = Assert.Throws<InvalidOperationException>(() => new AnimatorRig(controller));
        Assert.Contains("Equals on Float parameter Speed", error.Message);

        var unconditional = AnimatorRig.TwoStates(out var c, out var d);
        c.AddTransition(d);
        Assert.Throws<InvalidOperationException>(() => new AnimatorRig(unconditional));

        var fine = AnimatorRig.TwoStates(out var e, out _);
        // Playing the graph is what freezes it; after that, changes to its states and its
        // parameters both throw.
        _ = new AnimatorRig(fine);
        Assert.True(fine.IsFrozen);
        Assert.Throws<InvalidOperationException>(() => e.Speed = 2f);
        Assert.Throws<InvalidOperationException>(() => fine.AddTrigger("Late"));
    }

    [Fact]
    public void A_running_animator_allocates_nothing_per_update()
    {
        var bob = new AnimationClip("bob", 1f, isLooping: true, (root, time, weight) => root.LocalPosition = new System.Numerics.Vector3(0f, time * weight, 0f));
        var controller = new AnimatorController("Test");
        var a = controller.BaseLayer.AddState("A", bob).AddStateMachineBehaviour<CountingBehaviour>();
        var b = controller.BaseLayer.AddState("B", bob).AddStateMachineBehaviour<CountingBehaviour>();
        controller.AddTrigger("Go");
        controller.AddFloat("Speed");
        // The half second duration makes A and B overlap, so blending is measured too, not just
        // steady playback.
        a.AddTransition(b).AddCondition("Go", AnimatorConditionMode.If).Duration = 0.5f;
        b.AddTransition(a).AddCondition("Speed", AnimatorConditionMode.Greater, 0.5f);
        var rig = new AnimatorRig(controller);
        var go = Animator.StringToHash("Go");
        var speed = Animator.StringToHash("Speed");
        // Steps the animator directly to keep the rest of the world out of the measurement. Ids
        // are hashed beforehand, and a local function that is only called directly needs no
        // closure object on the heap. In every eight steps Speed is 0 for four and 1 for four, so
        // the way back from B is closed and opened in turn.
        void Run()
        {
            for (var i = 0; i < 200; i++)
            {
                rig.Animator.SetTrigger(go);
                rig.Animator.SetFloat(speed, i % 8 < 4 ? 0f : 1f);
                rig.Animator.Step(AnimatorRig.Step);
            }
        }

        // A first pass absorbs one-time allocations, so that the second measures steady running.
        Run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Guards against passing merely because nothing ran.
        Assert.True(rig.Animator.GetBehaviour<CountingBehaviour>()!.Updates > 0);
    }
}
