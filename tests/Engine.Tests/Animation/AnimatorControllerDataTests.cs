/*
 * Checks that an animator controller described in JSON can be built and then played or refused.
 * One test builds the flow graph, drives it through AnimatorRig and lets state entry callbacks set
 * the triggers that lead onward. The other edits the parsed data step by step and expects Build to
 * name the entry it cannot resolve. Both start from the same JSON text but parse their own copy,
 * so edits in one do not reach the other.
 */
using TinyHavoc.Engine.Animation;

namespace TinyHavoc.Engine.Tests.Animation;

public class AnimatorControllerDataTests
{
    /// <summary>
    /// Loading is the default state although Menu is listed first, so a walk that begins with
    /// Loading proves that defaultState decides and not the order of the list. The two exits of
    /// SubLevelComplete share the OnNext trigger and differ in the sublevels test: above 0 returns
    /// to SubLevel, exactly 0 goes to LevelComplete.
    /// </summary>
    private const string FlowJson = """
        {
          "name": "Flow",
          "parameters": [
            { "name": "OnNext" }, { "name": "OnMenu" }, { "name": "OnLevelComplete" }, { "name": "OnLevelFail" }, { "name": "OnLevelRestart" },
            { "name": "sublevels", "type": "Int" }, { "name": "restarts", "type": "Int", "default": 1 }
          ],
          "layers": [ {
            "name": "Flow",
            "defaultState": "Loading",
            "states": [
              { "name": "Menu", "behaviours": [ "Recording" ], "transitions": [ { "to": "LevelStart", "conditions": [ { "parameter": "OnNext" } ] } ] },
              { "name": "Loading", "behaviours": [ "Recording" ], "transitions": [ { "to": "Menu", "conditions": [ { "parameter": "OnNext" } ] } ] },
              { "name": "LevelStart", "behaviours": [ "Recording" ], "transitions": [ { "to": "SubLevel", "conditions": [ { "parameter": "OnNext" } ] } ] },
              { "name": "SubLevel", "behaviours": [ "Recording" ], "transitions": [
                { "to": "SubLevelComplete", "conditions": [ { "parameter": "OnLevelComplete" } ] },
                { "to": "LevelFail", "conditions": [ { "parameter": "OnLevelFail" } ] } ] },
              { "name": "SubLevelComplete", "behaviours": [ "Recording" ], "transitions": [
                { "to": "SubLevel", "conditions": [ { "parameter": "OnNext" }, { "parameter": "sublevels", "mode": "Greater", "threshold": 0 } ] },
                { "to": "LevelComplete", "conditions": [ { "parameter": "OnNext" }, { "parameter": "sublevels", "mode": "Equals", "threshold": 0 } ] } ] },
              { "name": "LevelComplete", "tag": "End", "behaviours": [ "Recording" ] },
              { "name": "LevelFail", "tag": "End", "behaviours": [ "Recording" ], "transitions": [ { "to": "SubLevel", "conditions": [ { "parameter": "OnLevelRestart" } ] } ] }
            ],
            "anyState": [ { "to": "Menu", "conditions": [ { "parameter": "OnMenu" } ], "canTransitionToSelf": false } ]
          } ]
        }
        """;

    [Fact]
    public void A_flow_graph_from_data_walks_a_level_of_three_sub_levels_one_trigger_per_update()
    {
        var controller = AnimatorControllerData.FromJson(FlowJson).Build(name => name == "Recording" ? typeof(RecordingBehaviour) : null);
        var rig = new AnimatorRig(controller);
        // Entering a state arms the trigger for its own exit, which the next update acts on.
        // SubLevel arms nothing, so the walk waits there until the test reports a win.
        rig.Log.OnEnter = (animator, state) =>
        {
            switch (state)
            {
                case "Loading" or "Menu" or "SubLevelComplete":
                    animator.SetTrigger("OnNext");
                    break;
                case "LevelStart":
                    animator.SetInt("sublevels", 3);
                    animator.SetTrigger("OnNext");
                    break;
            }
        };

        // One state is entered per update: Loading, Menu, LevelStart, SubLevel.
        rig.Frames(4);
        Assert.Equal("SubLevel", rig.State);
        // The count must drop before the trigger fires, because SubLevelComplete reads it on the
        // following update. It goes 3, 2, 1, 0: the first two wins lead back to SubLevel and the
        // third to LevelComplete.
        for (var won = 1; won <= 3; won++)
        {
            rig.Animator.SetInt("sublevels", rig.Animator.GetInt("sublevels") - 1);
            rig.Animator.SetTrigger("OnLevelComplete");
            rig.Frames(2);
        }

        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsTag("End"));
        Assert.Equal("LevelComplete", rig.State);
        Assert.Equal(
            ["Loading", "Menu", "LevelStart", "SubLevel", "SubLevelComplete", "SubLevel", "SubLevelComplete", "SubLevel", "SubLevelComplete", "LevelComplete"],
            rig.Log.Calls.Where(c => c.StartsWith("Enter ", StringComparison.Ordinal)).Select(c => c[6..]));

        // The anyState transition leaves LevelComplete, which has no transitions of its own. The
        // first update enters Menu, whose entry sets OnNext, and the second enters LevelStart.
        rig.Animator.SetTrigger("OnMenu");
        rig.Frames(2);
        Assert.Equal("LevelStart", rig.State);
        Assert.Equal(1, rig.Animator.GetInt("restarts"));
    }

    [Fact]
    public void Data_naming_an_unknown_state_clip_or_behaviour_is_refused_with_the_name()
    {
        var data = AnimatorControllerData.FromJson(FlowJson);
        Assert.Contains("unknown behaviour Recording", Assert.Throws<InvalidDataException>(() => data.Build()).Message);

        // Each step cures the previous failure or supplies the missing piece, so that Build gets
        // as far as the next fault in the same data object.
        data.Layers[0].States[0].Behaviours.Clear();
        data.Layers[0].States[0].Clip = "wave";
        Assert.Contains("unknown clip wave", Assert.Throws<InvalidDataException>(() => data.Build(_ => typeof(RecordingBehaviour))).Message);

        data.Clips.Add(new AnimationClipData { Name = "wave", Length = 2f, Loop = true });
        data.Layers[0].AnyState[0].To = "Nowhere";
        Assert.Contains("no state Nowhere", Assert.Throws<InvalidDataException>(() => data.Build(_ => typeof(RecordingBehaviour))).Message);
    }
}
