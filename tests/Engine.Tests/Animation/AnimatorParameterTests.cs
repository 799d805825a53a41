/*
 * Covers animator parameters: how triggers latch and are consumed, how conditions compare, how
 * defaults and bad names behave, and which ids names hash to. Tests that play a graph usually join
 * A to B by a condition, run one update to enter A, change a parameter and run another to see
 * whether B was reached. A trigger stays set until a transition that tests it is taken or it is
 * reset, and several tests rely on that.
 */
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Tests.Animation;

public class AnimatorParameterTests
{
    [Fact]
    public void A_trigger_no_transition_tests_stays_latched_until_a_state_that_uses_it_is_reached()
    {
        var controller = AnimatorRig.TwoStates(out var a, out var b);
        var c = controller.BaseLayer.AddState("C");
        controller.AddTrigger("ToB");
        controller.AddTrigger("ToC");
        a.AddTransition(b).AddCondition("ToB", AnimatorConditionMode.If);
        b.AddTransition(c).AddCondition("ToC", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);
        rig.Frames();

        // Nothing leaving A tests ToC, so five updates neither act on it nor clear it.
        rig.Animator.SetTrigger("ToC");
        rig.Frames(5);
        Assert.Equal("A", rig.State);
        Assert.True(rig.Animator.IsTriggerSet("ToC"));

        rig.Animator.SetTrigger("ToB");
        // Taking the transition consumes ToB alone. ToC is still waiting, but B's own transition
        // is not followed until the next update, so one update moves one state at most here.
        rig.Frames();
        Assert.Equal("B", rig.State);
        Assert.False(rig.Animator.IsTriggerSet("ToB"));
        Assert.True(rig.Animator.IsTriggerSet("ToC"));

        rig.Frames();
        Assert.Equal("C", rig.State);
        Assert.False(rig.Animator.IsTriggerSet("ToC"));
    }

    [Fact]
    public void A_reset_trigger_is_not_acted_on_and_ids_address_the_same_parameter_as_names()
    {
        var controller = AnimatorRig.TwoStates(out var a, out var b);
        controller.AddTrigger("Go");
        a.AddTransition(b).AddCondition("Go", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);
        var go = Animator.StringToHash("Go");

        // Set by id and reset by name, then set by name and read by id, so both forms must reach
        // the same parameter.
        rig.Animator.SetTrigger(go);
        Assert.True(rig.Animator.IsTriggerSet("Go"));
        rig.Animator.ResetTrigger("Go");
        // The first update enters A and the other two would have taken the transition had the
        // trigger still been set.
        rig.Frames(3);
        Assert.Equal("A", rig.State);

        rig.Animator.SetTrigger("Go");
        rig.Frames();
        Assert.Equal("B", rig.State);
        Assert.False(rig.Animator.IsTriggerSet(go));
    }

    /// <summary>
    /// Each row gives the parameter kind, the mode, the threshold, the value to set and whether B
    /// must be reached. Greater and Less are strict: 0.51 passes Greater 0.5 and 0.5 does not.
    /// IfNot on a trigger holds while the trigger is unset.
    /// </summary>
    [Theory]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 1f, false)]
    [InlineData(AnimatorControllerParameterType.Trigger, AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(AnimatorControllerParameterType.Trigger, AnimatorConditionMode.IfNot, 0f, 1f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.51f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.49f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 0f, 1f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 0f, 0f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Less, 1f, 0f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Less, 1f, 1f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 0f, 0f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 0f, -1f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 0f, 2f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 2f, 2f, false)]
    public void Each_condition_mode_tests_its_parameter(AnimatorControllerParameterType type, AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        var controller = AnimatorRig.TwoStates(out var a, out var b);
        // Int parameters start at 99 so that the row expecting Equals 0 cannot pass on the default
        // alone; SetInt has to have worked.
        controller.AddParameter("p", type, 0f, type == AnimatorControllerParameterType.Int ? 99 : 0, false);
        a.AddTransition(b).AddCondition("p", mode, threshold);
        var rig = new AnimatorRig(controller);
        // Enters A before the value is set, so the single update further down is the one that
        // decides.
        rig.Frames();

        switch (type)
        {
            case AnimatorControllerParameterType.Bool:
                rig.Animator.SetBool("p", value != 0f);
                break;
            // A trigger has no false value to assign, so a row with value 0 matches no case and
            // leaves it unset.
            case AnimatorControllerParameterType.Trigger when value != 0f:
                rig.Animator.SetTrigger("p");
                break;
            case AnimatorControllerParameterType.Float:
                rig.Animator.SetFloat("p", value);
                break;
            case AnimatorControllerParameterType.Int:
                rig.Animator.SetInt("p", (int)value);
                break;
        }

        rig.Frames();
        Assert.Equal(taken ? "B" : "A", rig.State);
    }

    [Fact]
    public void All_conditions_of_a_transition_must_hold()
    {
        var controller = AnimatorRig.TwoStates(out var a, out var b);
        controller.AddTrigger("OnNext");
        controller.AddInt("sublevels", 2);
        a.AddTransition(b).AddCondition("OnNext", AnimatorConditionMode.If).AddCondition("sublevels", AnimatorConditionMode.Equals, 0);
        var rig = new AnimatorRig(controller);
        rig.Frames();

        rig.Animator.SetTrigger("OnNext");
        rig.Frames();
        // OnNext holds but sublevels is 2, not 0, so the transition is refused. A refused
        // transition does not consume the trigger, which is why setting sublevels to 0 later is
        // enough without firing OnNext again.
        Assert.Equal("A", rig.State);
        Assert.True(rig.Animator.IsTriggerSet("OnNext"));

        rig.Animator.SetInt("sublevels", 0);
        rig.Frames();
        Assert.Equal("B", rig.State);
    }

    [Fact]
    public void Defaults_apply_and_a_wrong_name_or_kind_warns_without_changing_anything()
    {
        var controller = new AnimatorController("Test");
        controller.BaseLayer.AddState("Idle");
        controller.AddFloat("Speed", 0.5f);
        controller.AddInt("restarts", 3);
        controller.AddBool("IsDevil", true);
        var rig = new AnimatorRig(controller);

        Assert.Equal(0.5f, rig.Animator.GetFloat("Speed"));
        Assert.Equal(3, rig.Animator.GetInt(Animator.StringToHash("restarts")));
        Assert.True(rig.Animator.GetBool("IsDevil"));

        // Speed exists but is a Float, so the Int setter is turned away and 0.5 stays. A wrong
        // kind and an unknown name both end in a logged warning with the expected kind and the
        // name, not in an exception.
        rig.Animator.SetInt("Speed", 7);
        rig.Animator.SetTrigger("Missing");
        Assert.Equal(0.5f, rig.Animator.GetFloat("Speed"));
        Assert.True(rig.Sink.Contains(LogLevel.Warning, "Int parameter Speed"));
        Assert.True(rig.Sink.Contains(LogLevel.Warning, "Trigger parameter Missing"));
    }

    /// <summary>
    /// Pins exact values, so any change to the hash breaks this test. Ids are signed: -755929567 is
    /// 3539037729 read as an unsigned 32-bit number. The accented letter takes two bytes in UTF-8,
    /// so it also pins the encoding, which plain ASCII names would not reveal.
    /// </summary>
    [Fact]
    public void Ids_are_FNV1a_of_the_utf8_name_and_never_change()
    {
        Assert.Equal(-755929567, Animator.StringToHash("OnNext"));
        Assert.Equal(174817312, Animator.StringToHash("Speed"));
        Assert.Equal(513665217, Animator.StringToHash("é"));
    }
}
