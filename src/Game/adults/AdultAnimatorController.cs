/*
 * Assembles the animator graph that the adult states drive through their trigger ids. Create adds
 * the states to the base layer, and AddTriggered declares a state's trigger and leads an any-state
 * transition to it. The clips hold no keyframes: each one names an AdultPose method that moves the
 * body parts. AdultTemplate.Create calls this once per template, so the adults of that template
 * share one controller.
 */
using TinyHavoc.Engine.Animation;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// Builds the adults' controller: walking by default, and one state per trigger, each reachable from any
/// state. The mischief-point state plays a clip named "empty" that each point's own clip replaces.
/// </summary>
public static class AdultAnimatorController
{
    public const string Name = "Adult";

    /// <summary>The placeholder clip of the mischief-point state.</summary>
    public const string EmptyClipName = "empty";

    public static AnimatorController Create()
    {
        var controller = new AnimatorController(Name);
        var layer = controller.BaseLayer;
        var walk = layer.AddState("Walk", new AnimationClip("Walk", 0.9f, true, AdultPose.Walk));
        layer.DefaultState = walk;
        // Walk needs a trigger although it is the default state: no transition here leaves a
        // looping state by itself, so only OnWalk brings an adult back from Look or Fix.
        AddTriggered(controller, walk, AdultAnimatorTriggers.OnWalkName);
        AddTriggered(controller, layer.AddState("Look", new AnimationClip("LookAround", 3f, true, AdultPose.LookAround)), AdultAnimatorTriggers.OnLookName);
        AddTriggered(controller, layer.AddState("Fix", new AnimationClip("Repair", 0.8f, true, AdultPose.Repair)), AdultAnimatorTriggers.OnFixName);
        AddTriggered(controller, layer.AddState("Distress", new AnimationClip("Distress", 1.2f, true, AdultPose.Distress)), AdultAnimatorTriggers.OnDistressName);
        AddTriggered(controller, layer.AddState("DetectedWait", new AnimationClip("SuspiciousWait", 2f, true, AdultPose.SuspiciousWait)), AdultAnimatorTriggers.OnDetectedWaitName);
        // Does not loop, because the pose's lift falls from 0.08 at time 0 to 0 at time 1 and a
        // loop would replay the jolt.
        AddTriggered(controller, layer.AddState("Shock", new AnimationClip("Shock", 0.6f, false, AdultPose.Shock)), AdultAnimatorTriggers.OnShockName);
        AddTriggered(controller, layer.AddState("Detected", new AnimationClip("Scold", 1f, true, AdultPose.Scold)), AdultAnimatorTriggers.OnDetectedName);
        AddTriggered(controller, layer.AddState("Mischeaf", new AnimationClip(EmptyClipName, 1f, true, AdultPose.Stand)), AdultAnimatorTriggers.OnMischeafName);
        return controller;
    }

    private static void AddTriggered(AnimatorController controller, AnimatorState state, string trigger)
    {
        controller.AddTrigger(trigger);
        var transition = state.Layer.AddAnyStateTransition(state);
        // The reaction must not wait for the running clip to end, which for LookAround could take
        // up to 3 seconds.
        transition.HasExitTime = false;
        transition.Duration = 0.15f;
        transition.AddCondition(trigger, AnimatorConditionMode.If);
    }
}
