/*
 * Checks the order and timing of animator state changes by stepping a headless world a quarter
 * second per frame. A test builds a controller, gives it to an AnimatorRig, sets parameters or
 * asks for a state, steps, and then reads the animator or what the callbacks recorded. The first
 * frame enters the starting state at time zero without advancing it, so N frames in one state
 * amount to N-1 steps of play. Count from there when changing an expected time or call list.
 */
using TinyHavoc.Engine.Animation;

namespace TinyHavoc.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    [Fact]
    public void The_default_state_is_entered_on_the_first_update_and_updated_on_later_ones()
    {
        var rig = new AnimatorRig(AnimatorRig.TwoStates(out _, out _));
        // Building the rig assigns the controller but steps nothing, so there is no current state
        // yet: the name is null and the info invalid.
        Assert.Null(rig.State);
        Assert.False(rig.Animator.GetCurrentStateInfo(0).IsValid);

        rig.Frames();
        Assert.Equal(["Enter A"], rig.Log.Calls);
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("A"));
        // A state answers to its short name and to its layer-qualified one.
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Base Layer.A"));

        rig.Frames(2);
        Assert.Equal(["Enter A", "Update A", "Update A"], rig.Log.Calls);
    }

    [Fact]
    public void An_instant_transition_leaves_the_old_state_before_entering_the_new_one_in_the_same_update()
    {
        var controller = AnimatorRig.TwoStates(out var a, out var b);
        controller.AddTrigger("Go");
        a.AddTransition(b).AddCondition("Go", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);
        string? currentOnEnter = null;
        // Two frames enter A and update it once. Clearing afterwards leaves just the calls of the
        // transition frame in the log.
        rig.Frames(2);
        rig.Log.Clear();
        // Captures the current state from inside the enter callback, which shows that the switch
        // to B is done before B's behaviours hear of it.
        rig.Log.OnEnter = (animator, _) => currentOnEnter = animator.GetCurrentStateName(0);

        rig.Animator.SetTrigger("Go");
        rig.Frames();

        // No "Update A" appears: a state left by an instant transition gets its exit call in that
        // frame in place of an update.
        Assert.Equal(["Exit A", "Enter B"], rig.Log.Calls);
        Assert.Equal("B", currentOnEnter);
        Assert.False(rig.Animator.IsInTransition(0));
    }

    [Fact]
    public void Triggers_set_on_entry_are_acted_on_at_the_next_update_so_a_chain_advances_one_state_per_update()
    {
        var controller = AnimatorRig.TwoStates(out var a, out var b);
        var c = controller.BaseLayer.AddState("C").AddStateMachineBehaviour<RecordingBehaviour>();
        controller.AddTrigger("OnNext");
        a.AddTransition(b).AddCondition("OnNext", AnimatorConditionMode.If);
        b.AddTransition(c).AddCondition("OnNext", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);
        // Each entry arms the trigger for the following hop. Entering A in frame 1 sets OnNext,
        // frame 2 uses it to reach B, whose entry sets it again for frame 3. C is left out, so the
        // chain ends with no trigger pending.
        rig.Log.OnEnter = (animator, state) =>
        {
            if (state != "C")
            {
                animator.SetTrigger("OnNext");
            }
        };

        rig.Frames();
        Assert.Equal("A", rig.State);
        rig.Frames();
        Assert.Equal("B", rig.State);
        rig.Frames();
        Assert.Equal("C", rig.State);
        Assert.Equal(["Enter A", "Exit A", "Enter B", "Exit B", "Enter C"], rig.Log.Calls);
    }

    [Fact]
    public void A_blended_transition_enters_the_next_state_first_plays_both_and_leaves_the_old_one_when_the_blend_ends()
    {
        var controller = AnimatorRig.TwoStates(out var a, out var b);
        controller.AddTrigger("Go");
        // Half a second is two steps: the blend starts in one frame, is halfway in the next and
        // ends in the one after.
        a.AddTransition(b).AddCondition("Go", AnimatorConditionMode.If).Duration = 0.5f;
        var rig = new AnimatorRig(controller);
        rig.Frames();
        rig.Log.Clear();

        rig.Animator.SetTrigger("Go");
        rig.Frames();
        Assert.Equal(["Enter B"], rig.Log.Calls);
        Assert.True(rig.Animator.IsInTransition(0));
        // During the blend the old state still counts as current, and the new one is reachable
        // only as the next state.
        Assert.Equal("A", rig.State);
        Assert.True(rig.Animator.GetNextStateInfo(0).IsName("B"));

        rig.Frames();
        Assert.Equal(["Enter B", "Update A", "Update B"], rig.Log.Calls);

        rig.Frames();
        // In the closing frame A gets its exit and no update, while B is updated as usual.
        Assert.Equal(["Enter B", "Update A", "Update B", "Exit A", "Update B"], rig.Log.Calls);
        Assert.False(rig.Animator.IsInTransition(0));
        Assert.Equal("B", rig.State);
        // B's clock started at its entry, not at the end of the blend: two steps of 0.25 over a
        // state without a clip, which plays as if one second long, give 0.5.
        Assert.Equal(0.5f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void Exit_time_transitions_wait_for_the_normalized_time_and_then_their_conditions()
    {
        var controller = AnimatorRig.TwoStates(out var a, out var b, new AnimationClip("wave", 1f));
        var c = controller.BaseLayer.AddState("C");
        controller.AddBool("Done");
        // With a one-second clip A stands at 0, 0.25 and 0.5 on frames 1 to 3, so the third frame
        // reaches the exit time and moves to B.
        a.AddExitTransition(b, 0.5f);
        b.AddExitTransition(c, 0.25f).AddCondition("Done", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);

        rig.Frames(2);
        Assert.Equal("A", rig.State);
        Assert.Equal(0.25f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime);
        rig.Frames();
        Assert.Equal("B", rig.State);

        // Three frames take B to 0.75, well past its exit time of 0.25, yet it stays because Done
        // is false. Passing the exit time doesn't use up the chance: the transition is taken on
        // the first update after the condition holds.
        rig.Frames(3);
        Assert.Equal("B", rig.State);
        rig.Animator.SetBool("Done", true);
        rig.Frames();
        Assert.Equal("C", rig.State);
    }

    [Fact]
    public void Any_state_transitions_are_tested_first_and_restart_their_own_state_only_when_allowed()
    {
        var controller = AnimatorRig.TwoStates(out var a, out var b);
        var fail = controller.BaseLayer.AddState("Fail").AddStateMachineBehaviour<RecordingBehaviour>();
        controller.AddTrigger("OnNext");
        controller.AddTrigger("OnLevelFail");
        controller.AddTrigger("Again");
        a.AddTransition(b).AddCondition("OnNext", AnimatorConditionMode.If);
        controller.BaseLayer.AddAnyStateTransition(fail).AddCondition("OnLevelFail", AnimatorConditionMode.If).CanTransitionToSelf = false;
        controller.BaseLayer.AddAnyStateTransition(a).AddCondition("Again", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);
        rig.Frames();

        // Both triggers are pending in A. The any-state transition wins, and only its own trigger
        // is consumed, so OnNext stays set.
        rig.Animator.SetTrigger("OnNext");
        rig.Animator.SetTrigger("OnLevelFail");
        rig.Frames();
        Assert.Equal("Fail", rig.State);
        Assert.True(rig.Animator.IsTriggerSet("OnNext"));

        rig.Log.Clear();
        rig.Animator.SetTrigger("OnLevelFail");
        rig.Frames();
        // Fail may not restart itself, so the frame is a plain update and the refused transition
        // leaves its trigger set.
        Assert.Equal(["Update Fail"], rig.Log.Calls);
        Assert.True(rig.Animator.IsTriggerSet("OnLevelFail"));

        // The leftover trigger must be cleared, or it would pull the animator back to Fail once A
        // is current.
        rig.Animator.ResetTrigger("OnLevelFail");
        rig.Animator.SetTrigger("Again");
        rig.Frames();
        Assert.Equal("A", rig.State);
        rig.Log.Clear();
        // OnNext is still pending from earlier, so this frame also shows the any-state transition
        // to A beating A's own transition to B. Self-transition wasn't turned off here, hence the
        // exit and re-entry.
        rig.Animator.SetTrigger("Again");
        rig.Frames();
        Assert.Equal(["Exit A", "Enter A"], rig.Log.Calls);
    }

    [Fact]
    public void Normalized_time_advances_with_clip_length_state_speed_speed_parameter_and_animator_speed()
    {
        var controller = new AnimatorController("Test");
        var walk = controller.BaseLayer.AddState("Walk", new AnimationClip("walk", 2f, isLooping: true));
        walk.Speed = 2f;
        walk.SpeedParameter = "Pace";
        controller.AddFloat("Pace", 1f);
        var rig = new AnimatorRig(controller);
        rig.Frames(2);
        // One step adds 0.25 s * state speed 2 * Pace 1 / length 2 s = 0.25, and the first of the
        // two frames only enters the state.
        Assert.Equal(0.25f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime);

        rig.Animator.SetFloat("Pace", 0.5f);
        rig.Frames();
        // Halving Pace halves the step: 0.25 + 0.125 = 0.375.
        Assert.Equal(0.375f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime);

        rig.Animator.Speed = 4f;
        rig.Frames();
        var info = rig.Animator.GetCurrentStateInfo(0);
        // The animator's speed multiplies the rest: 0.125 * 4 = 0.5, added to 0.375.
        Assert.Equal(0.875f, info.NormalizedTime);
        Assert.Equal(2f, info.Length);
        // Speed reports the state's own factor and SpeedMultiplier the parameter's value; the
        // animator's speed of 4 is in neither.
        Assert.Equal(2f, info.Speed);
        Assert.Equal(0.5f, info.SpeedMultiplier);
        Assert.True(info.Loop);

        rig.Animator.Speed = 0f;
        rig.Frames(3);
        Assert.Equal(0.875f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_the_next_update_and_CrossFade_blends_into_it()
    {
        var rig = new AnimatorRig(AnimatorRig.TwoStates(out _, out _));
        // Asked for before the first update, so B replaces the default state and A is never
        // entered here.
        rig.Animator.Play("B");
        rig.Frames();
        Assert.Equal(["Enter B"], rig.Log.Calls);

        rig.Animator.CrossFade("A", 0.25f);
        rig.Frames();
        Assert.True(rig.Animator.IsInTransition(0));
        rig.Frames();
        Assert.Equal("A", rig.State);
        // A fade of 0.25 s lasts one step: A is entered in the first frame, and in the second B
        // exits as A gets its first update.
        Assert.Equal(["Enter B", "Enter A", "Exit B", "Update A"], rig.Log.Calls);
    }

    [Fact]
    public void Clip_poses_are_applied_each_update_with_the_blend_weights()
    {
        var poses = new List<(string Clip, float Time, float Weight)>();
        AnimationClip Clip(string name, bool loop) => new(name, 1f, loop, (_, time, weight) => poses.Add((name, time, weight)));
        var controller = new AnimatorController("Test");
        var idle = controller.BaseLayer.AddState("Idle", Clip("idle", loop: true));
        var wave = controller.BaseLayer.AddState("Wave", Clip("wave", loop: false));
        controller.AddTrigger("Wave");
        idle.AddTransition(wave).AddCondition("Wave", AnimatorConditionMode.If).Duration = 0.5f;
        var rig = new AnimatorRig(controller);
        rig.Frames(5);
        // Five frames are four steps, exactly one second, so the looping clip has wrapped from 1
        // back to 0.
        Assert.Equal(("idle", 0f, 1f), poses[^1]);

        rig.Animator.SetTrigger("Wave");
        rig.Frames(2);
        // The trigger frame starts the blend with idle at 0.25 and wave at 0. One step later they
        // are at 0.5 and 0.25, and 0.25 s of a 0.5 s blend gives each half the weight. The
        // outgoing clip is applied first.
        Assert.Equal([("idle", 0.5f, 0.5f), ("wave", 0.25f, 0.5f)], poses[^2..]);

        rig.Frames(10);
        // Wave doesn't loop, so its time is held at 1 however long it plays, and with the blend
        // over it carries full weight.
        Assert.Equal(("wave", 1f, 1f), poses[^1]);
    }

    [Fact]
    public void Each_layer_runs_its_own_state_machine_over_the_shared_parameters()
    {
        var controller = AnimatorRig.TwoStates(out var a, out var b);
        controller.AddTrigger("Go");
        controller.AddBool("Face");
        a.AddTransition(b).AddCondition("Go", AnimatorConditionMode.If);
        var face = controller.AddLayer("Face");
        var calm = face.AddState("Calm");
        var cry = face.AddState("Cry");
        calm.AddTransition(cry).AddCondition("Face", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);
        rig.Frames();

        rig.Animator.SetBool("Face", true);
        rig.Frames();
        // Face drives only the second layer; the base layer waits on Go and stays in A.
        Assert.Equal("A", rig.State);
        Assert.Equal("Cry", rig.Animator.GetCurrentStateName(1));
        Assert.Equal(1, rig.Animator.GetLayerIndex("Face"));
    }

    [Fact]
    public void Animators_run_after_Update_so_a_trigger_set_there_is_taken_in_the_same_frame()
    {
        var controller = AnimatorRig.TwoStates(out var a, out var b);
        controller.AddTrigger("Go");
        a.AddTransition(b).AddCondition("Go", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);
        rig.Frames();
        // Added to the same object after the animator, so if components simply ran in the order
        // they were added, the trigger would come a frame too late.
        var driver = rig.Animator.GameObject.AddComponent<TriggerOnUpdate>();
        driver.Target = rig.Animator;

        rig.Frames();
        Assert.Equal("B", rig.State);
        Assert.Equal(1, AnimatorSystem.Of(rig.Host.World).Count);
    }

    private sealed class TriggerOnUpdate : TinyHavoc.Engine.Core.Behaviour
    {
        public Animator? Target { get; set; }

        protected override void Update() => Target!.SetTrigger("Go");
    }
}
